/*
 * Turns the playing states into one local pose per animated transform. WritePose, reached from
 * Advance once times and weights have moved and from Sample on its own, first sums weighted
 * samples into an accumulator per target, then divides out the weights and writes the transforms.
 * Resolve maps a clip's track path to a transform and records its rest pose before the same pass
 * can write to it. Bindings, rest poses and accumulators persist between passes, and OnCloned
 * replaces all three so a clone binds to its own children.
 */
using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Animation;

public sealed partial class Animation
{
    private Dictionary<string, Transform> _bindings = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by transform, not path, so two paths that lead to one transform share a single rest
    /// pose.
    /// </summary>
    private Dictionary<Transform, RestPose> _rest = [];
    private Dictionary<Transform, Accumulator> _accum = [];

    private readonly record struct RestPose(Vector3 Position, Vector3 Euler, Quaternion Rotation, Vector3 Scale);

    private sealed class Accumulator
    {
        public Vector3 Position;
        public float PositionWeight;
        public Vector4 Rotation;
        public float RotationWeight;
        public Vector3 Scale;
        public float ScaleWeight;

        public void Clear()
        {
            Position = Scale = Vector3.Zero;
            Rotation = Vector4.Zero;
            PositionWeight = RotationWeight = ScaleWeight = 0f;
        }
    }

    private void WritePose()
    {
        // Accumulators are reused, so last pass's sums must go. A target no state reaches now
        // keeps zero weights, fails the checks below and holds its value.
        foreach (var a in _accum.Values)
            a.Clear();
        var any = false;
        foreach (var s in _states)
        {
            if (!s.Enabled || s.Weight <= 0f)
                continue;
            var w = s.Weight;
            var t = SampleTime(s);
            foreach (var (path, curves) in s.Clip.Tracks)
            {
                var target = Resolve(path);
                if (target is null)
                    continue;
                // Resolve adds the rest entry whenever it stores a binding, so this lookup
                // succeeds for a non-null target.
                var rest = _rest[target];
                if (!_accum.TryGetValue(target, out var acc))
                    _accum[target] = acc = new Accumulator();
                any = true;
                // One curve of the three counts the state's full weight; a state with none stays
                // out of this channel's share. Weights 0.3 and 0.1 with x at 2 and 6 sum to 1.2,
                // and 1.2 / 0.4 gives 3.
                if (curves[0] is not null || curves[1] is not null || curves[2] is not null)
                {
                    acc.Position += w * AnimationClip.Read(curves, 0, t, rest.Position);
                    acc.PositionWeight += w;
                }
                if (curves[3] is not null || curves[4] is not null || curves[5] is not null)
                {
                    var q = EulerMath.ToQuaternion(AnimationClip.Read(curves, 3, t, rest.Euler));
                    var v = new Vector4(q.X, q.Y, q.Z, q.W);
                    // Same hemisphere as the rest pose, so opposite signs of one rotation do not cancel.
                    if (Quaternion.Dot(q, rest.Rotation) < 0f)
                        v = -v;
                    acc.Rotation += w * v;
                    acc.RotationWeight += w;
                }
                if (curves[6] is not null || curves[7] is not null || curves[8] is not null)
                {
                    acc.Scale += w * AnimationClip.Read(curves, 6, t, rest.Scale);
                    acc.ScaleWeight += w;
                }
            }
        }
        if (!any)
            return;

        foreach (var (target, acc) in _accum)
        {
            if (!target.SceneObject.IsAlive)
                continue;
            if (acc.PositionWeight > 0f)
                target.LocalPosition = Blend(acc.Position, acc.PositionWeight);
            if (acc.ScaleWeight > 0f)
                target.LocalScale = Blend(acc.Scale, acc.ScaleWeight);
            // Normalizing removes the weight here, so RotationWeight only tells whether a state
            // contributed. Rotations that cancel to almost zero have no direction to normalize,
            // and the transform then keeps its current rotation.
            if (acc.RotationWeight > 0f)
            {
                var v = acc.Rotation;
                if (v.LengthSquared() > 1e-12f)
                {
                    v = Vector4.Normalize(v);
                    target.LocalRotation = new Quaternion(v.X, v.Y, v.Z, v.W);
                }
            }
        }
    }

    // Weights are shares: a lone state fading in from 0 already poses fully, so a cross-fade into a stopped clip never snaps toward the rest pose.
    private static Vector3 Blend(Vector3 sum, float weight) => sum / weight;

    private Transform? Resolve(string path)
    {
        // A cached binding holds while its object lives, even if that object is renamed or moved;
        // once it is destroyed, the path is searched again.
        if (_bindings.TryGetValue(path, out var bound) && bound.SceneObject.IsAlive)
            return bound;
        var target = path.Length == 0 ? Transform : Transform.Find(path);
        if (target is null)
        {
            Log.WarningOnce($"anim:{SceneObject.Name}:{path}", $"{nameof(Animation)} on '{SceneObject.Name}': no child at path '{path}'.");
            // Look again later: the child may be added after the clip first plays.
            _bindings.Remove(path);
            return null;
        }
        _bindings[path] = target;
        // A rest pose is taken only once: on a later rebind the transform may already hold an
        // animated pose.
        if (!_rest.ContainsKey(target))
            _rest[target] = new RestPose(target.LocalPosition, target.LocalEulerAngles, target.LocalRotation, target.LocalScale);
        return target;
    }
}
