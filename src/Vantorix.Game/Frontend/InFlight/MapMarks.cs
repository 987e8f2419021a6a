using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Frontend.InFlight;

/// <summary>What a mark on the map stands for.</summary>
public enum MapMarkKind
{
    /// <summary>What the current step is about; pulses.</summary>
    Objective,
    /// <summary>A navigation point.</summary>
    Waypoint,
    /// <summary>An enemy.</summary>
    Hostile,
    /// <summary>Anything else tagged: ships, pads, friends.</summary>
    Other,
}

/// <summary>
/// The map's marks: one sprite for each tagged object of the level where the map camera sees it, cloned from the
/// prototype of its <see cref="MapMarkKind"/>; the current objective pulses. A mark off the map waits at the map's
/// edge in its direction, dimmed. The objective's text goes into <see cref="LblObjective"/>.
/// </summary>
public class MapMarks : Component
{
    public Camera? MapCamera;
    public UISprite? ObjectivePrototype;
    public UISprite? WaypointPrototype;
    public UISprite? HostilePrototype;
    public UISprite? OtherPrototype;
    public UILabel? LblObjective;

    /// <summary>Marks stay inside this rectangle (UI units round the map's centre), clear of the title and the buttons.</summary>
    public Vector2 EdgeMin = new(-600f, -240f);
    public Vector2 EdgeMax = new(600f, 240f);

    private readonly List<(TargetTag Tag, UISprite Mark, MapMarkKind Kind)> _marks = [];
    private float _time;

    /// <summary>The marks shown, with what each stands for.</summary>
    public IReadOnlyList<(TargetTag Tag, UISprite Mark, MapMarkKind Kind)> Marks => _marks;

    /// <summary>What <paramref name="tag"/> is on the map of <paramref name="level"/>.</summary>
    public static MapMarkKind Classify(TargetTag tag, LevelBase? level)
    {
        if (level is not null)
        {
            if (level.CurrentObjectiveTarget is { IsAlive: true } objective
                && (tag.SceneObject == objective || tag.Transform.IsChildOf(objective.Transform) || objective.Transform.IsChildOf(tag.Transform)))
                return MapMarkKind.Objective;
            if (tag == level.RadarCurrentWaypoint && !tag.IsEnemy)
                return MapMarkKind.Objective;
        }
        if (tag.IsEnemy)
            return MapMarkKind.Hostile;
        return tag.IsWaypoint ? MapMarkKind.Waypoint : MapMarkKind.Other;
    }

    /// <summary>Makes the marks again for the level's tags as they are now.</summary>
    public void Refresh()
    {
        Clear();
        var level = LevelBase.ActiveLevel;
        if (level is null)
            return;
        foreach (var tag in level.TargetTags)
        {
            if (!tag.IsAlive || !tag.IsActiveAndEnabled)
                continue;
            var kind = Classify(tag, level);
            if (PrototypeOf(kind) is not { } prototype)
                continue;
            var o = SceneObject.Instantiate(prototype.SceneObject, parent: Transform);
            o.Name = "Mark" + kind;
            o.SetActive(true);
            var mark = o.GetComponent<UISprite>()!;
            _marks.Add((tag, mark, kind));
        }
        Place();
        if (LblObjective is not null)
        {
            var step = level.CurrentObjective as Vantorix.Game.Levels.LevelStep;
            var text = step is { Accomplished: false } && !string.IsNullOrEmpty(step.MessageBriefing) ? step.MessageBriefing : FirstOpenStep();
            LblObjective.Text = string.IsNullOrEmpty(text) ? "" : string.Format(Master.AppCulture, Vantorix.Engine.Text.Localization.Get("map_current"), text);
        }
    }

    /// <summary>Takes every mark away.</summary>
    public void Clear()
    {
        foreach (var (_, mark, _) in _marks)
        {
            if (mark.IsAlive)
                SceneObject.Destroy(mark.SceneObject);
        }
        _marks.Clear();
    }

    protected override void Frame()
    {
        // The level is paused under the map: the pulse runs on real time.
        _time += Time.UnscaledDeltaTime;
        var pulse = 1f + 0.18f * MathF.Sin(_time * 5f);
        foreach (var (_, mark, kind) in _marks)
        {
            if (kind == MapMarkKind.Objective && mark.IsAlive)
                mark.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
        }
        Place();
    }

    protected override void OnDisabled() => Clear();

    private static string FirstOpenStep()
    {
        if (Vantorix.Game.Levels.Level.ActiveLevel is not { } level)
            return "";
        return level.Steps.FirstOrDefault(s => !s.Accomplished && !string.IsNullOrEmpty(s.MessageBriefing))?.MessageBriefing ?? "";
    }

    private UISprite? PrototypeOf(MapMarkKind kind) => kind switch
    {
        MapMarkKind.Objective => ObjectivePrototype,
        MapMarkKind.Waypoint => WaypointPrototype,
        MapMarkKind.Hostile => HostilePrototype,
        _ => OtherPrototype,
    };

    private void Place()
    {
        if (MapCamera is null || UIRoot.Find(Transform) is not { } root)
            return;
        foreach (var (tag, mark, _) in _marks)
        {
            if (!tag.IsAlive || !mark.IsAlive)
                continue;
            var s = MapCamera.WorldToScreenPoint(tag.Transform.Position);
            var world = root.ScreenToWorld(new Vector2(s.X, s.Y));
            var local = Transform.InverseTransformPoint(world);
            var p = new Vector2(local.X, local.Y);
            var inside = Vector2.Clamp(p, EdgeMin, EdgeMax);
            mark.Transform.LocalPosition = new Vector3(inside, 0f);
            mark.Alpha = inside == p ? 1f : 0.55f;
        }
    }
}
