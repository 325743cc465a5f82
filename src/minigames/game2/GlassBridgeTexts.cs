/*
 * Holds the hint lines Game2Control hands to PanelInGame.SetHint; the two choice lines name the
 * lane keys in braces for KeyHint.Attach.
 */
namespace Game2;

/// <summary>The hint lines of the glass bridge.</summary>
internal static class GlassBridgeTexts
{
    public const string HintReveal = "WATCH THE SAFE PANES LIGHT UP!";
    public const string HintChooseTwo = "TAP THE SAFE PANE  -  KEYS {Digit1} / {Digit2}";
    public const string HintChooseThree = "TAP THE SAFE PANE  -  KEYS {Digit1} / {Digit2} / {Digit3}";
    public const string HintAfterRevive = "BACK ON THE BRIDGE - PICK A SAFE PANE";
}
