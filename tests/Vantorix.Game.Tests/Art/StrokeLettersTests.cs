/*
 * Checks that StrokeLetters writes markings readable from one side yet drawn on both faces, using
 * the triangles it leaves in a MeshAccumulator. The three rows turn the writing direction, and the
 * expected normal turns with it.
 */
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Tests.Art;

public class StrokeLettersTests
{
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, 0f, 1f)]
    public void EachBar_IsAFaceOnEitherSideOfTheMarking_HuggingTheSkin(float x, float y, float z)
    {
        // "7" is two bars; a side written on faces one way, the other side the other.
        var across = new Vector3(x, y, z);
        var acc = new MeshAccumulator();
        StrokeLetters.Write(acc, "7", Vector3.Zero, across, Vector3.UnitY, 0.3f, Color.White);
        var normal = Vector3.Cross(across, Vector3.UnitY);
        var p = acc.Positions;
        var t = acc.Indices;

        // Two bars, two sides each, two triangles per side make 8.
        Assert.Equal(8, t.Length / 3);
        // Every vertex stays within 2.5 mm of the skin.
        Assert.All(p, v => Assert.InRange(Vector3.Dot(v, normal), -0.0025f, 0.0025f));
        // The cross product of two edges gives a triangle's facing; the sign of its dot product
        // with the normal tells which side it is on.
        var faces = Enumerable.Range(0, t.Length / 3).Select(i => Vector3.Dot(Vector3.Cross(p[t[i * 3 + 1]] - p[t[i * 3]], p[t[i * 3 + 2]] - p[t[i * 3]]), normal)).ToArray();
        Assert.Equal(4, faces.Count(f => f > 0f));
        Assert.Equal(4, faces.Count(f => f < 0f));
    }
}
