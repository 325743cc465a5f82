using System.Text;
using Game.Core;
using Game.UI;

namespace Game.MiniGames;

/// <summary>One action of a mini-game and the input that performs it on each device by default, with the actions
/// the player can rebind for it (the keys its round reads).</summary>
public sealed record MiniGameControl(string Action, string Mouse, string Keys, string Gamepad)
{
    public IReadOnlyList<BindableAction> Actions { get; init; } = [];

    /// <summary>Appends the keys (or pad buttons) bound now to its actions, "/" within an action and ", " between;
    /// a control with no bindable actions shows its default text.</summary>
    public StringBuilder AppendBound(StringBuilder text, BindingSet set, bool pad)
    {
        if (Actions.Count == 0) return text.Append(pad ? Gamepad : Keys);
        for (int i = 0; i < Actions.Count; i++)
        {
            if (i > 0) text.Append(", ");
            var read = Actions[i].Reads[0];
            if (pad) KeyNames.Append(text, set.PadButtonsOf(read), "/");
            else KeyNames.Append(text, set.KeysOf(read), "/");
        }
        return text;
    }
}
