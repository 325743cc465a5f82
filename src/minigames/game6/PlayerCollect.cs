namespace Game6;

/// <summary>Marks a pickup or obstacle of the track with its kind; its object is tagged "Player_Collect".</summary>
public sealed class PlayerCollect : Behaviour
{
    internal TypeItemCollect _typeItem;

    public TypeItemCollect TypeItem => _typeItem;
}
