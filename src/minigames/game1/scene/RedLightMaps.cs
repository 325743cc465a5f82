namespace Game1;

/// <summary>The red-light maps: their reference keys in rotation order, registered as scenes loaded by reference.</summary>
public static class RedLightMaps
{
    public static readonly string[] Keys = ["RedLightMap_Yard", "RedLightMap_Meadow", "RedLightMap_Winter"];

    public static void Register(SceneManager scenes)
    {
        scenes.RegisterReference(Keys[0], RedLightMapYard.Build);
        scenes.RegisterReference(Keys[1], RedLightMapMeadow.Build);
        scenes.RegisterReference(Keys[2], RedLightMapWinter.Build);
    }
}
