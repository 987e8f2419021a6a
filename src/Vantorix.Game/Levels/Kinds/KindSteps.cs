using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Levels.Kinds;

/// <summary>How the level kinds fill in the steps they append.</summary>
internal static class KindSteps
{
    /// <summary>A step's start message: the localised text of <paramref name="key"/>, 1 s after the start, as long as its length asks.</summary>
    public static TextMessageEntity Message(string key) => TextMessageEntity.CreateLocalized(key, 1f, TextMessageEntity.LengthRule);

    /// <summary>The same message for a text already localised (and formatted).</summary>
    public static TextMessageEntity Text(string text) =>
        TextMessageEntity.Create(text, TextMessageEntity.Expression.Normal1, TextMessageEntity.MessageUrgency.Normal, 1f,
            TextMessageEntity.LengthRule, false, null, "");

    /// <summary>
    /// Sets a step's target (the object given, else the scene object named <paramref name="targetName"/>),
    /// distance, pause-view line and start message (both from localisation keys; null for none) and radio clip.
    /// A text with a place for a name ("Fly to {0}.") gets the target's name there.
    /// </summary>
    public static T Set<T>(T step, string targetName, float distance = 0f, string? briefing = null, string? message = null,
        string audio = "", SceneObject? target = null) where T : LevelStep
    {
        step.TargetName = targetName;
        step.TargetGO = target ?? (targetName.Length > 0 ? SceneObject.Find(targetName) : null);
        step.Distance = distance;
        if (briefing is not null)
            step.MessageBriefing = NamesTarget(briefing) ? Named(briefing, targetName) : Localization.Get(briefing);
        if (message is not null)
            step.Message = NamesTarget(message) ? Text(Named(message, targetName)) : Message(message);
        step.AudioClipName = audio;
        return step;
    }

    private static bool NamesTarget(string key) => Localization.Get(key).Contains("{0}", StringComparison.Ordinal);

    /// <summary>
    /// The localised text of <paramref name="key"/> with the target's name in its "{0}"; a text without a
    /// place for it is left as it is.
    /// </summary>
    public static string Named(string key, string name)
    {
        var text = Localization.Get(key);
        try
        {
            return string.Format(Master.AppCulture, text, name);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    /// <summary>The carrier, found by its scene name.</summary>
    public static SceneObject? Carrier(Level level) => SceneObject.Find(ObjectNames.Carrier) ?? level.ActiveCarrier;

    /// <summary>
    /// Fly to the carrier within <paramref name="flyToDistance"/>, then land on its deck: the steps of the
    /// carrier landing and of the fast carrier landing.
    /// </summary>
    public static void CarrierLanding(Level level, float flyToDistance)
    {
        var carrier = Carrier(level);
        level.Steps.Add(Set(new LevelStep_FlyTo(), TargetNames.CAR, flyToDistance, "msg_flytocarrier", "msg_flytocarrier", ClipNames.RadioFlyCarrier, carrier));
        level.Steps.Add(Set(new LevelStep_LandingCarrier(), TargetNames.CAR, 0f, "msg_landoncarrier", "msg_clearedland", ClipNames.RadioLand, carrier));
    }

    /// <summary>
    /// Fly to "LND1" within <paramref name="distance"/> with the fly-to text carrying the place's name (its
    /// text has a place for it).
    /// </summary>
    public static LevelStep_FlyTo FlyToLnd1(float distance, string audio = "")
    {
        var step = Set(new LevelStep_FlyTo(), TargetNames.LND1, distance, audio: audio);
        var text = Named("msg_flytotarget", TargetNames.LND1);
        step.MessageBriefing = text;
        step.Message = Text(text);
        return step;
    }

    /// <summary>Fly to "LND1" within 500 m, then land on it: the ship and train landings.</summary>
    public static void ShipOrTrainLanding(Level level)
    {
        level.Steps.Add(FlyToLnd1(500f, "flytotarget"));
        level.Steps.Add(Set(new LevelStep_LandingAirbase(), TargetNames.LND1, 0f, "msg_landonzone", "msg_landonzone"));
    }
}
