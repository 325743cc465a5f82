using Engine;
using Engine.UI;

/// <summary>Keeps an icon just after a text: the icon moves right by one character width per character.</summary>
public sealed class TextAlignIcon : Behaviour
{
    internal Label? _tmp;
    internal Transform? _icon;
    internal float _offsetStart;
    /// <summary>Width of one character in the icon's local units.</summary>
    internal float _spaceOneText = 20f;

    public void SetText(string str)
    {
        if (_tmp is not null) _tmp.Text = str;
        if (_icon is null) return;
        var p = _icon.LocalPosition;
        _icon.LocalPosition = new System.Numerics.Vector3(_offsetStart + _spaceOneText * str.Length, p.Y, p.Z);
    }

    /// <summary>Authoring aid: places the icon after the label's current text.</summary>
    public void Test() => SetText(_tmp?.Text ?? "");
}
