using Engine.Physics;

/// <summary>While the red-light scene lives, bots pass through each other and through the player, so the crowd never
/// shoves anyone; they still cross the finish line's trigger.</summary>
public sealed class RedLightLayers : Behaviour
{
    public const int BotLayer = 8;
    public const string BotLayerName = "Bots";

    protected override void OnCreate()
    {
        var physics = World.Physics;
        if (physics.Layers.LayerToName(BotLayer).Length == 0 && physics.Layers.NameToLayer(BotLayerName) < 0)
            physics.Layers.SetName(BotLayer, BotLayerName);
        SetCrowdCollisions(physics, false);
    }

    protected override void OnDestroy() => SetCrowdCollisions(World.Physics, true);

    private static void SetCrowdCollisions(PhysicsWorld physics, bool collide)
    {
        physics.CollisionMatrix.Set(BotLayer, BotLayer, collide);
        physics.CollisionMatrix.Set(BotLayer, LayerTable.PlayerLayer, collide);
    }
}
