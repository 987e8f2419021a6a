namespace Vantorix.Engine.Platform;

/// <summary>What a <see cref="WebRequest"/> expects back.</summary>
public enum WebRequestKind
{
    /// <summary>UTF-8 (or the response's charset) text in <see cref="WebRequest.Text"/>.</summary>
    Text,

    /// <summary>Raw bytes in <see cref="WebRequest.Bytes"/>.</summary>
    Bytes,

    /// <summary>The bytes of a PNG or JPEG picture; anything else completes with an error.</summary>
    Image,
}
