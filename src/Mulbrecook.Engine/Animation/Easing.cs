/*
 * Reshapes linear progress into eased progress: Apply clamps its input and picks the curve,
 * leaving the bounce to Bounce, and each curve starts at 0 and ends at 1.
 */
namespace Mulbrecook.Engine.Animation;

/// <summary>The easing curves, as pure functions of 0..1.</summary>
public static class Easing
{
    /// <summary>Maps progress t (0..1) through an easing curve.</summary>
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1 - ((1 - t) * (1 - t));
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - (MathF.Pow((-2 * t) + 2, 2) / 2);
            case Ease.OutBack:
                {
                    const float c1 = 1.70158f;
                    const float c3 = c1 + 1;
                    // At t = 0 this is 1 - c3 + c1, which is 0 only while c3 stays c1 + 1. The
                    // result peaks near 1.1 around t = 0.58, so callers must accept values above
                    // 1.
                    return 1 + (c3 * MathF.Pow(t - 1, 3)) + (c1 * MathF.Pow(t - 1, 2));
                }
            case Ease.OutBounce: return Bounce(t);
            case Ease.Step: return t >= 1f ? 1f : 0f;
            default: return t;
        }
    }

    private static float Bounce(float t)
    {
        // Equals d1 squared, so neighbouring arcs meet at 1: at t = 2 / d1 the second arc's
        // shifted t is 0.5 / d1, giving 0.25 + 0.75.
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1 / d1)
        {
            return n1 * t * t;
        }
        if (t < 2 / d1)
        {
            t -= 1.5f / d1;
            return (n1 * t * t) + 0.75f;
        }
        if (t < 2.5 / d1)
        {
            t -= 2.25f / d1;
            return (n1 * t * t) + 0.9375f;
        }
        t -= 2.625f / d1;
        return (n1 * t * t) + 0.984375f;
    }
}
