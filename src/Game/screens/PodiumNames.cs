using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>Names the two runners-up on the winner's podium, freshly drawn each time the win side shows.</summary>
public sealed class PodiumNames : Behaviour
{
    private const int NameLength = 5;

    internal Label? _label;

    protected override void OnEnable()
    {
        if (_label is null) return;
        _label.Text = string.Format(CultureInfo.InvariantCulture, "2ND  {0}     3RD  {1}", UtilGame.GenerateName(NameLength), UtilGame.GenerateName(NameLength));
    }
}
