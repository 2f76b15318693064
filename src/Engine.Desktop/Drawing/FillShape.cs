using System.Numerics;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// The part of an image its fill shows, as points in fractions of its rectangle (0,0 bottom-left,
/// 1,1 top-right), ordered for a triangle fan around the first point.
/// </summary>
internal static class FillShape
{
    private static readonly float[] CornerAngles = [45f, 135f, 225f, 315f];

    public static void Collect(Image image, List<Vector2> into)
    {
        into.Clear();
        if (image.FillAmount <= 0f) return;
        if (image.FillMethod != ImageFillMethod.Radial || image.FillAmount >= 1f)
        {
            var (min, max) = image.LinearFillBounds();
            into.Add(new Vector2(min.X, min.Y));
            into.Add(new Vector2(min.X, max.Y));
            into.Add(new Vector2(max.X, max.Y));
            into.Add(new Vector2(max.X, min.Y));
            return;
        }
        AddRadial(image.RadialStartDegrees, 360f * image.FillAmount, image.FillClockwise ? -1f : 1f, into);
    }

    /// <summary>The centre, the edge point where the sweep starts, every corner it passes, and where it ends.</summary>
    private static void AddRadial(float start, float sweep, float direction, List<Vector2> into)
    {
        into.Add(new Vector2(0.5f, 0.5f));
        into.Add(EdgePoint(start));
        // How far the sweep goes before it meets each corner; each frame's fill allocates nothing.
        Span<float> distances = stackalloc float[CornerAngles.Length];
        for (var i = 0; i < CornerAngles.Length; i++) distances[i] = Wrap((CornerAngles[i] - start) * direction);
        while (true)
        {
            var nearest = -1;
            for (var i = 0; i < distances.Length; i++)
                if (distances[i] > 0f && distances[i] < sweep && (nearest < 0 || distances[i] < distances[nearest])) nearest = i;
            if (nearest < 0) break;
            into.Add(EdgePoint(CornerAngles[nearest]));
            distances[nearest] = float.NaN;
        }
        into.Add(EdgePoint(start + direction * sweep));
    }

    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private static Vector2 EdgePoint(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var reach = 0.5f / MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        return new Vector2(0.5f + cos * reach, 0.5f + sin * reach);
    }
}
