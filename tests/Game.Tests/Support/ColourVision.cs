using Engine;

namespace Game.Tests.Support;

/// <summary>A colour vision to simulate: normal, or a dichromacy at full severity by the matrices of Machado, Oliveira
/// and Fernandes (2009), applied to linear sRGB light.</summary>
public sealed class ColourVision
{
    private readonly double[,] _matrix;

    private ColourVision(string name, double[,] matrix)
    {
        Name = name;
        _matrix = matrix;
    }

    public string Name { get; }

    public static ColourVision Normal { get; } = new("normal", new double[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } });

    public static ColourVision Protanopia { get; } = new("protanopia", new[,]
    {
        { 0.152286, 1.052583, -0.204868 },
        { 0.114503, 0.786281, 0.099216 },
        { -0.003882, -0.048116, 1.051998 },
    });

    public static ColourVision Deuteranopia { get; } = new("deuteranopia", new[,]
    {
        { 0.367322, 0.860646, -0.227968 },
        { 0.280085, 0.672501, 0.047413 },
        { -0.011820, 0.042940, 0.968881 },
    });

    public static ColourVision Tritanopia { get; } = new("tritanopia", new[,]
    {
        { 1.255528, -0.076749, -0.178779 },
        { -0.078411, 0.930809, 0.147602 },
        { 0.004733, 0.691367, 0.303900 },
    });

    public static IReadOnlyList<ColourVision> All { get; } = [Normal, Protanopia, Deuteranopia, Tritanopia];

    /// <summary>How an opaque sRGB colour looks in this vision, as Lab.</summary>
    public CieLab See(Color colour)
    {
        double r = CieLab.Linear(colour.R), g = CieLab.Linear(colour.G), b = CieLab.Linear(colour.B);
        var m = _matrix;
        return CieLab.FromLinear(
            m[0, 0] * r + m[0, 1] * g + m[0, 2] * b,
            m[1, 0] * r + m[1, 1] * g + m[1, 2] * b,
            m[2, 0] * r + m[2, 1] * g + m[2, 2] * b);
    }
}
