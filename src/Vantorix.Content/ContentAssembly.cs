namespace Vantorix.Content;

/// <summary>Marks the content assembly so the program can find its modules.</summary>
public static class ContentAssembly
{
}
