/*
 * Reduces a pair of sRGB colours to one number for how different they look, by two separate
 * routes. ContrastRatio compares brightness alone through Luminance; DeltaE2000 converts both
 * colours with Lab and hands them to DeltaE2000OfLab, which also takes ready CIELAB values. Both
 * routes start by undoing the gamma with Linear, and Encoded goes the other way. Nothing is stored
 * between calls, and channels are not clamped or checked.
 */
namespace BrainGames.Tests.Art.Look;

/// <summary>
/// How far apart two colours look: the contrast ratio of their relative luminance (1 to 21) and
/// the CIEDE2000 colour difference of their CIELAB values (D65 white). Colours are sRGB in 0 to 1.
/// </summary>
internal static class ColourMeasure
{
    public static double ContrastRatio((double R, double G, double B) a, (double R, double G, double B) b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        // Taking the larger luminance on top makes the argument order irrelevant. The 0.05 keeps
        // black from dividing by zero: white on black gives 1.05 / 0.05 = 21.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    public static double Luminance((double R, double G, double B) c) =>
        0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    public static double Linear(double channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    public static double Encoded(double linear) =>
        linear <= 0.0031308 ? linear * 12.92 : 1.055 * Math.Pow(linear, 1 / 2.4) - 0.055;

    public static (double L, double A, double B) Lab((double R, double G, double B) c)
    {
        double r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        // Each sum is divided by the white point's value (1 for y), so white gives about 1 in all
        // three and lands at L 100 with a and b near 0.
        var x = (0.4124564 * r + 0.3575761 * g + 0.1804375 * b) / 0.95047;
        var y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        var z = (0.0193339 * r + 0.1191920 * g + 0.9503041 * b) / 1.08883;
        double fx = F(x), fy = F(y), fz = F(z);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));

        // The straight piece replaces the cube root near zero, where it is too steep; the two meet
        // at 6/29.
        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
    }

    public static double DeltaE2000((double R, double G, double B) first, (double R, double G, double B) second) =>
        DeltaE2000OfLab(Lab(first), Lab(second));

    public static double DeltaE2000OfLab((double L, double A, double B) first, (double L, double A, double B) second)
    {
        var (l1, a1, b1) = first;
        var (l2, a2, b2) = second;
        var c1 = Math.Sqrt(a1 * a1 + b1 * b1);
        var c2 = Math.Sqrt(a2 * a2 + b2 * b2);
        var cMean7 = Math.Pow((c1 + c2) / 2, 7);
        // The factor comes from both chromas together, so neither colour can be prepared alone. It
        // stretches a by up to half for greyish pairs and hardly at all for vivid ones.
        var g = 0.5 * (1 - Math.Sqrt(cMean7 / (cMean7 + Math.Pow(25, 7))));
        double a1p = (1 + g) * a1, a2p = (1 + g) * a2;
        double c1p = Math.Sqrt(a1p * a1p + b1 * b1), c2p = Math.Sqrt(a2p * a2p + b2 * b2);
        var h1p = Hue(b1, a1p);
        var h2p = Hue(b2, a2p);

        var dL = l2 - l1;
        var dC = c2p - c1p;
        double dh;
        // A grey has no hue, so it adds no hue difference. Otherwise the short way round is taken:
        // 350 to 10 gives -340, then +20.
        if (c1p * c2p == 0) dh = 0;
        else if (Math.Abs(h2p - h1p) <= 180) dh = h2p - h1p;
        else if (h2p - h1p > 180) dh = h2p - h1p - 360;
        else dh = h2p - h1p + 360;
        var dH = 2 * Math.Sqrt(c1p * c2p) * Math.Sin(Radians(dh / 2));

        var lMean = (l1 + l2) / 2;
        var cMean = (c1p + c2p) / 2;
        double hMean;
        // A grey's hue is 0, so the sum is the other colour's hue. Hues 350 and 10 average to 0,
        // not 180.
        if (c1p * c2p == 0) hMean = h1p + h2p;
        else if (Math.Abs(h1p - h2p) <= 180) hMean = (h1p + h2p) / 2;
        else if (h1p + h2p < 360) hMean = (h1p + h2p + 360) / 2;
        else hMean = (h1p + h2p - 360) / 2;

        var t = 1 - 0.17 * Math.Cos(Radians(hMean - 30)) + 0.24 * Math.Cos(Radians(2 * hMean))
            + 0.32 * Math.Cos(Radians(3 * hMean + 6)) - 0.20 * Math.Cos(Radians(4 * hMean - 63));
        var dTheta = 30 * Math.Exp(-Math.Pow((hMean - 275) / 25, 2));
        var cMeanP7 = Math.Pow(cMean, 7);
        var rc = 2 * Math.Sqrt(cMeanP7 / (cMeanP7 + Math.Pow(25, 7)));
        var lShift = Math.Pow(lMean - 50, 2);
        var sl = 1 + 0.015 * lShift / Math.Sqrt(20 + lShift);
        var sc = 1 + 0.045 * cMean;
        var sh = 1 + 0.015 * cMean * t;
        // Largest near hue 275 (blue), where it ties chroma and hue together; the signs of dC and
        // dH matter in that product.
        var rt = -Math.Sin(Radians(2 * dTheta)) * rc;

        return Math.Sqrt(Math.Pow(dL / sl, 2) + Math.Pow(dC / sc, 2) + Math.Pow(dH / sh, 2) + rt * (dC / sc) * (dH / sh));

        static double Hue(double b, double a)
        {
            if (a == 0 && b == 0) return 0;
            var h = Math.Atan2(b, a) * 180 / Math.PI;
            return h < 0 ? h + 360 : h;
        }
        static double Radians(double degrees) => degrees * Math.PI / 180;
    }
}
