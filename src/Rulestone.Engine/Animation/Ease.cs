namespace Rulestone.Engine;

/// <summary>Easing curves from 0 to 1 over 0 to 1.</summary>
public static class Ease
{
    /// <summary>Fast start, soft landing.</summary>
    public static float OutCubic(float t)
    {
        var u = 1 - Math.Clamp(t, 0, 1);
        return 1 - u * u * u;
    }

    /// <summary>Up to 1 at the middle and back to 0: a pulse.</summary>
    public static float Bump(float t) => MathF.Sin(Math.Clamp(t, 0, 1) * MathF.PI);

    /// <summary>Overshoots a little before settling at 1, for things that pop in.</summary>
    public static float OutBack(float t)
    {
        const float c = 1.70158f;
        var u = Math.Clamp(t, 0, 1) - 1;
        return 1 + (c + 1) * u * u * u + c * u * u;
    }
}
