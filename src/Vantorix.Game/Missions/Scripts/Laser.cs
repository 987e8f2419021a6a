using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;

namespace Vantorix.Game.Missions.Scripts;

/// <summary>
/// The gun sight's beam: a line from its object forward over <see cref="distance"/> metres, whose pattern keeps
/// its size and scrolls along the beam; 0 hides it.
/// </summary>
public class Laser : Component, ISightBeam
{
    /// <summary>The line renderer on this object, found at creation.</summary>
    public LineRenderer? lineRender;

    /// <summary>Beam length in metres; 0 or less hides the beam.</summary>
    public float distance;

    protected override void Setup() => lineRender ??= GetComponent<LineRenderer>();

    float ISightBeam.distance
    {
        get => distance;
        set => distance = value;
    }

    public void setDistance(float distance) => this.distance = distance;

    protected override void Frame()
    {
        if (lineRender is not { IsAlive: true } line)
            return;
        if (distance <= 0f)
        {
            line.Enabled = false;
            return;
        }
        line.Enabled = true;
        if (line.PositionCount < 2)
            line.PositionCount = 2;
        line.SetPosition(1, new Vector3(0f, 0f, distance));
        if (line.Material is { } material)
        {
            material.MainTextureScale = new Vector2(distance * 0.1f, 1f);
            var offset = material.MainTextureOffset + new Vector2(-Time.DeltaTime / 5f, 1f);
            // Kept within one tile: the pattern looks the same and the numbers do not grow for ever.
            material.MainTextureOffset = new Vector2(offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y));
        }
    }
}
