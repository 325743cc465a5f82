using Engine;

namespace Game.Tests.Support;

/// <summary>A colour in CIE L*a*b* (D65 white), from sRGB through linear light and CIE XYZ.</summary>
public readonly record struct CieLab(double L, double A, double B)
{
    // The D65 white point of sRGB, as XYZ with Y = 1.
    private const double WhiteX = 0.95047, WhiteY = 1.0, WhiteZ = 1.08883;

    /// <summary>sRGB components (0..1) to linear light.</summary>
    public static double Linear(double c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    /// <summary>The Lab of a colour given in linear sRGB light (0..1 each, clamped).</summary>
    public static CieLab FromLinear(double r, double g, double b)
    {
        r = Math.Clamp(r, 0.0, 1.0);
        g = Math.Clamp(g, 0.0, 1.0);
        b = Math.Clamp(b, 0.0, 1.0);
        double x = 0.4124564 * r + 0.3575761 * g + 0.1804375 * b;
        double y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        double z = 0.0193339 * r + 0.1191920 * g + 0.9503041 * b;
        double fx = F(x / WhiteX), fy = F(y / WhiteY), fz = F(z / WhiteZ);
        return new CieLab(116.0 * fy - 16.0, 500.0 * (fx - fy), 200.0 * (fy - fz));
    }

    public static CieLab FromSrgb(Color colour) => FromLinear(Linear(colour.R), Linear(colour.G), Linear(colour.B));

    private static double F(double t) => t > 216.0 / 24389.0 ? Math.Cbrt(t) : (24389.0 / 27.0 * t + 16.0) / 116.0;
}
