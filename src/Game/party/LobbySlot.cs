using Engine;
using Engine.UI;

namespace Game.Party;

/// <summary>The labels and marks of one seat on the lobby, filled from its player (or the join hint while empty).</summary>
internal sealed class LobbySlot
{
    public SceneObject Joined = null!;
    public SceneObject Empty = null!;
    public Image Card = null!;
    public Image Shape = null!;
    public Label Seat = null!;
    public Image Hat = null!;
    public Label Device = null!;
    public Label[] Lines = [];
    public Label Hint = null!;
}
