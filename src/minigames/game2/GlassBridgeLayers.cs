using Engine.Physics;

namespace Game2;

/// <summary>While the bridge scene lives the character passes through the panes: it stands on them frozen, so contacts
/// with the glass would only cost work, and the tap's ray still finds the panes on their layer.</summary>
public sealed class GlassBridgeLayers : Behaviour
{
    public const string GlassLayerName = "Glass";

    protected override void OnCreate()
    {
        var physics = World.Physics;
        int layer = GlassBridgeTuning.GlassLayer;
        if (physics.Layers.LayerToName(layer).Length == 0 && physics.Layers.NameToLayer(GlassLayerName) < 0)
            physics.Layers.SetName(layer, GlassLayerName);
        physics.CollisionMatrix.Set(layer, LayerTable.PlayerLayer, false);
    }

    protected override void OnDestroy() => World.Physics.CollisionMatrix.Set(GlassBridgeTuning.GlassLayer, LayerTable.PlayerLayer, true);
}
