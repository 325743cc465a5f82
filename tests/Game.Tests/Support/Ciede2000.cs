/*
 * Measures how far apart two Lab colours look, as one number that is zero for equal colours.
 * Difference first stretches the a axis, takes chroma and hue from the result, then divides the
 * lightness, chroma and hue differences by weights computed at the pair's mean. Hue works in
 * degrees, so angles pass through Radians before a sine or cosine.
 */
namespace Game.Tests.Support;

/// <summary>The CIEDE2000 colour difference (kL = kC = kH = 1), as Sharma, Wu and Dalal (2005) give it, hue
/// averaging and the zero-chroma cases included.</summary>
public static class Ciede2000
{
    private static readonly double s_pow25To7 = Math.Pow(25.0, 7.0);

    public static double Difference(CieLab first, CieLab second)
    {
        double c1 = Math.Sqrt(first.A * first.A + first.B * first.B);
        double c2 = Math.Sqrt(second.A * second.A + second.B * second.B);
        double meanC7 = Math.Pow((c1 + c2) / 2.0, 7.0);
        // The stretch falls from 0.5 for greys towards 0 for vivid colours; at a mean chroma of 25
        // it is 0.5 * (1 - sqrt(0.5)), about 0.146.
        double g = 0.5 * (1.0 - Math.Sqrt(meanC7 / (meanC7 + s_pow25To7)));
        double a1 = (1.0 + g) * first.A, a2 = (1.0 + g) * second.A;
        double c1p = Math.Sqrt(a1 * a1 + first.B * first.B);
        double c2p = Math.Sqrt(a2 * a2 + second.B * second.B);
        double h1p = Hue(a1, first.B), h2p = Hue(a2, second.B);

        double dL = second.L - first.L;
        double dC = c2p - c1p;
        double dh = 0.0;
        if (c1p * c2p != 0.0)
        {
            // Takes the short way round the circle: hues 350 and 10 give -340, which becomes 20.
            dh = h2p - h1p;
            if (dh > 180.0) dh -= 360.0;
            else if (dh < -180.0) dh += 360.0;
        }
        double dH = 2.0 * Math.Sqrt(c1p * c2p) * Math.Sin(Radians(dh / 2.0));

        double meanL = (first.L + second.L) / 2.0;
        double meanCp = (c1p + c2p) / 2.0;
        double meanH;
        // A colour without chroma has hue 0, so the sum is simply the other colour's hue. Hues 350
        // and 10 reach the last branch, which gives (360 - 360) / 2 = 0 and not 180.
        if (c1p * c2p == 0.0) meanH = h1p + h2p;
        else if (Math.Abs(h1p - h2p) <= 180.0) meanH = (h1p + h2p) / 2.0;
        else meanH = h1p + h2p < 360.0 ? (h1p + h2p + 360.0) / 2.0 : (h1p + h2p - 360.0) / 2.0;

        double t = 1.0 - 0.17 * Math.Cos(Radians(meanH - 30.0)) + 0.24 * Math.Cos(Radians(2.0 * meanH))
            + 0.32 * Math.Cos(Radians(3.0 * meanH + 6.0)) - 0.20 * Math.Cos(Radians(4.0 * meanH - 63.0));
        double dTheta = 30.0 * Math.Exp(-Math.Pow((meanH - 275.0) / 25.0, 2.0));
        double meanCp7 = Math.Pow(meanCp, 7.0);
        double rC = 2.0 * Math.Sqrt(meanCp7 / (meanCp7 + s_pow25To7));
        double l50 = (meanL - 50.0) * (meanL - 50.0);
        double sL = 1.0 + 0.015 * l50 / Math.Sqrt(20.0 + l50);
        double sC = 1.0 + 0.045 * meanCp;
        double sH = 1.0 + 0.015 * meanCp * t;
        double rT = -Math.Sin(Radians(2.0 * dTheta)) * rC;

        double l = dL / sL, c = dC / sC, h = dH / sH;
        return Math.Sqrt(l * l + c * c + h * h + rT * c * h);
    }

    private static double Hue(double a, double b)
    {
        if (a == 0.0 && b == 0.0) return 0.0;
        double h = Math.Atan2(b, a) * 180.0 / Math.PI;
        return h < 0.0 ? h + 360.0 : h;
    }

    private static double Radians(double degrees) => degrees * Math.PI / 180.0;
}
