using Engine;
using Engine.UI;

/// <summary>Names the two runners-up on the winner's podium, freshly drawn each time the win side shows.</summary>
public sealed class PodiumNames : Behaviour
{
    private const int NameLength = 5;

    /// <summary>Under the second's podium, on the winner's left, and under the third's, on the right.</summary>
    internal Label? _second;
    internal Label? _third;

    protected override void OnEnable()
    {
        if (_second is not null) _second.Text = "2ND\n" + UtilGame.GenerateName(NameLength);
        if (_third is not null) _third.Text = "3RD\n" + UtilGame.GenerateName(NameLength);
    }
}
