using Numbrick.Data;

namespace Numbrick.App.Procedures;

/// <summary>The orthographic camera size that keeps the reference area in view on any screen shape.</summary>
public static class CameraFit
{
    /// <summary>The size at the reference aspect ratio.</summary>
    public const float ReferenceSize = 9.6f;

    /// <summary>
    /// 9.6 × max(a, 1/a) with a = (W/H) ÷ (RX/RY): 9.6 at the reference aspect, larger at any other. Sizes of 0 or
    /// less give the reference size.
    /// </summary>
    public static float GetOrthographicSize(int screenWidth, int screenHeight, int referenceWidth, int referenceHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || referenceWidth <= 0 || referenceHeight <= 0) return ReferenceSize;

        double a = screenWidth / (screenHeight * (double)referenceWidth / referenceHeight);
        double b = screenHeight / (screenWidth * (double)referenceHeight / referenceWidth);
        return (float)(ReferenceSize * Math.Max(a, b));
    }
}
