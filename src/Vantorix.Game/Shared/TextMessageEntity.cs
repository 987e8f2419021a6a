using Vantorix.Engine.Text;

namespace Vantorix.Game.Shared;

/// <summary>
/// A message a level step shows in the message box: the text for <see cref="duration"/> seconds after
/// <see cref="delay"/>, with an optional highlight of an on-screen control. Made by the factories.
/// </summary>
public sealed class TextMessageEntity
{
    /// <summary>The co-pilot portraits.</summary>
    public enum Expression
    {
        Normal1 = 0,
        Normal2 = 1,
        Warn1 = 2,
        Warn2 = 3,
        Relax = 4,
        Nervous = 5,
    }

    public enum MessageUrgency
    {
        Normal = 0,
        Moderate = 1,
        Priority = 2,
    }

    /// <summary>Duration asked for by the factories when the text length should decide it.</summary>
    public const float LengthRule = -1f;

    private const float EmptyTextSeconds = 6f;

    public string text = "";
    /// <summary>Seconds the message stays after its delay.</summary>
    public float duration = 6f;
    /// <summary>Seconds to wait before it shows.</summary>
    public float delay;
    /// <summary>Sprite name of the co-pilot portrait.</summary>
    public string expression = "";
    public MessageUrgency urgency = MessageUrgency.Normal;
    public bool hideAtEnd = true;
    /// <summary>Highlight to play on <see cref="evidenceTargetName"/>; empty means none.</summary>
    public string evidenceVerb = "";
    /// <summary>Object name of the on-screen control to highlight.</summary>
    public string evidenceTargetName = "";

    /// <summary>A message with the text as given.</summary>
    public static TextMessageEntity Create(string? _text, Expression _expression, MessageUrgency _urgency, float _delay,
        float _duration, bool _hideAtEnd, string? _targetEvidenceControl, string? _evidenceVerb) =>
        Build(_text ?? "", _expression, _urgency, _delay, _duration, _hideAtEnd, _targetEvidenceControl, _evidenceVerb);

    /// <summary>A message whose text is the localisation of the key <paramref name="_text"/>.</summary>
    public static TextMessageEntity CreateLocalized(string? _text, Expression _expression, MessageUrgency _urgency, float _delay,
        float _duration, bool _hideAtEnd, string? _targetEvidenceControl, string? _evidenceVerb) =>
        Build(Lookup(_text), _expression, _urgency, _delay, _duration, _hideAtEnd, _targetEvidenceControl, _evidenceVerb);

    public static TextMessageEntity CreateLocalized(string? _text, float _delay, float _duration) =>
        CreateLocalized(_text, Expression.Normal1, MessageUrgency.Normal, _delay, _duration, false, null, "");

    public static TextMessageEntity CreateLocalized(string? _text, float _delay, float _duration,
        string? _targetEvidenceControl, string? _evidenceVerb) =>
        CreateLocalized(_text, Expression.Normal1, MessageUrgency.Normal, _delay, _duration, false, _targetEvidenceControl, _evidenceVerb);

    /// <summary>A message shown at once for 6 s.</summary>
    public static TextMessageEntity CreateLocalized(string? _text, string? _targetEvidenceControl, string? _evidenceVerb) =>
        CreateLocalized(_text, Expression.Normal1, MessageUrgency.Normal, 0f, EmptyTextSeconds, false, _targetEvidenceControl, _evidenceVerb);

    /// <summary>The portrait sprite of an expression; 6 is the empty portrait.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is outside 0..6.</exception>
    public static string getSpriteNameFromExpression(Expression expression) => (int)expression switch
    {
        0 => "co_normal1",
        1 => "co_normal2",
        2 => "co_warn1",
        3 => "co_warn2",
        4 => "co_relax",
        5 => "co_nervous",
        6 => "empty",
        _ => throw new ArgumentOutOfRangeException(nameof(expression), expression, "no portrait for this expression"),
    };

    private static string Lookup(string? key) => string.IsNullOrEmpty(key) ? "" : Localization.Get(key);

    private static TextMessageEntity Build(string shownText, Expression _expression, MessageUrgency _urgency, float _delay,
        float _duration, bool _hideAtEnd, string? _targetEvidenceControl, string? _evidenceVerb)
    {
        // Long lines stay longer: one second per 20 characters on top of 3 s.
        var seconds = shownText.Length == 0 ? EmptyTextSeconds : shownText.Length / 20 + 3f;
        if (_duration != LengthRule)
            seconds = _duration;
        return new TextMessageEntity
        {
            text = shownText,
            duration = seconds,
            delay = _delay,
            expression = getSpriteNameFromExpression(_expression),
            urgency = _urgency,
            hideAtEnd = _hideAtEnd,
            evidenceTargetName = _targetEvidenceControl ?? "",
            evidenceVerb = _evidenceVerb ?? "",
        };
    }
}
