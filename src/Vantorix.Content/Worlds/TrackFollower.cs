using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Worlds;

/// <summary>
/// Keeps a railway vehicle on its rails while its route controller drives it: the controller steers and moves it on
/// the level only, so after each of its steps (this component comes after it on the vehicle) the vehicle is set on
/// the rails' top under it, upright, and its model is tilted to the grade.
/// </summary>
public sealed class TrackFollower : Component
{
    /// <summary>The line the vehicle runs on.</summary>
    public RailTrack? Track;

    /// <summary>The vehicle's model, tilted with the grade.</summary>
    public Transform? Model;

    protected override void PhysicsStep()
    {
        if (Track is null || Master.Replay || Master.GameState != eGameState.PLAYING)
            return;
        var p = Transform.Position;
        if (Track.Nearest(p.X, p.Z, 30f) is not { } n)
            return;
        Transform.Position = new Vector3(p.X, Track.HeightAt(n.Along) + Railway.RailTop, p.Z);
        var yaw = Transform.EulerAngles.Y;
        Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        if (Model is null)
            return;
        var forward = Transform.Forward;
        var along = Track.At(n.Along).Direction;
        var sign = forward.X * along.X + forward.Z * along.Y >= 0f ? 1f : -1f;
        var rise = (Track.HeightAt(n.Along + 5f) - Track.HeightAt(n.Along - 5f)) / 10f * sign;
        Model.LocalEulerAngles = new Vector3(-MathF.Atan(rise) * 180f / MathF.PI, 0f, 0f);
    }
}
