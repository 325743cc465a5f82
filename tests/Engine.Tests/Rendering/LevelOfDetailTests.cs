using System.Numerics;
using Engine.Characters;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class LevelOfDetailTests
{
    // Threshold 100 px with a 20% margin: a level down below 100, 50, 25…; back up only 20% above each.
    [Theory]
    [InlineData(0, 150f, 0)]
    [InlineData(0, 100f, 0)]
    [InlineData(0, 99f, 1)]
    [InlineData(0, 49f, 2)]
    [InlineData(0, 10f, 4)]
    [InlineData(1, 110f, 1)]
    [InlineData(1, 120.5f, 0)]
    [InlineData(1, 49f, 2)]
    [InlineData(2, 55f, 2)]
    [InlineData(2, 60.5f, 1)]
    [InlineData(2, 119f, 1)]
    [InlineData(2, 300f, 0)]
    public void AGroupGoesDownALevelBelowEachThresholdAndBackOnlyPastTheMargin(int current, float pixels, int expected)
        => Assert.Equal(expected, LevelOfDetail.LevelFor(current, pixels, 100f, 0.2f));

    /// <summary>
    /// Builds the scene the tests share: a tagged 60° camera and, in front of it once StandAt has
    /// moved it, a figure with a detail group. The badge is added before the group, so the group
    /// covers it from the start.
    /// </summary>
    private static (World World, Camera Camera, SceneObject Figure, LevelOfDetail Detail) Spawn()
    {
        var world = new World();
        var eye = new SceneObject("eye") { Tag = Camera.MainCameraTag };
        var camera = eye.AddComponent(new Camera { FieldOfView = 60f });
        world.Spawn(eye);
        var figure = HumanoidFigure.Build(CharacterLook.Neutral, "Runner");
        // A part with no stand-in is drawn as it is at any distance.
        figure.AddChild(new SceneObject("Badge")).AddComponent(new MeshRenderer(Mesh.Cube, Material.Lit(Color.Red)));
        // With Size 2 and a 960-pixel view the height is 960 / (2 × tan 30°) × 2 / distance, or
        // 1663 / distance. The group drops a level below 100 px and returns above 120.
        var detail = figure.AddComponent(new LevelOfDetail { Size = 2f, LowDetailBelowPixels = 100f, Margin = 0.2f });
        world.Spawn(figure);
        return (world, camera, figure, detail);
    }

    private static Mesh DomeWithStandIn()
    {
        var dome = MeshFactory.Sphere(0.5f, 18, 10, "Dome");
        dome.LowDetail = MeshFactory.Sphere(0.5f, 6, 4, "DomeLow");
        return dome;
    }

    // A 960-pixel-tall view at 60°: a 2-unit figure stands 1663 / distance pixels tall.
    private static void StandAt(SceneObject figure, float distance) => figure.Transform.Position = new Vector3(0f, 0f, distance);

    [Fact]
    public void EveryPartWithAStandInSwitchesTogetherAndTheOthersStayAsTheyAre()
    {
        var (world, camera, figure, detail) = Spawn();
        var renderers = figure.GetComponentsInChildren<MeshRenderer>();
        // The full meshes are noted before the first ChooseDetail, because a change of level
        // replaces what each renderer's Mesh returns.
        var detailed = Array.ConvertAll(renderers, r => r.Mesh!);
        // Both kinds of part must be present, or the loops below would leave one of the two rules
        // untested.
        Assert.Contains(detailed, m => m.LowDetail is null);
        Assert.Contains(detailed, m => m.LowDetail is not null);

        StandAt(figure, 10f); // 166 px
        world.Rendering.ChooseDetail(camera, 960f);
        Assert.False(detail.IsLowDetail);
        Assert.Equal(detailed, Array.ConvertAll(renderers, r => r.Mesh!));

        StandAt(figure, 20f); // 83 px
        world.Rendering.ChooseDetail(camera, 960f);
        Assert.Equal(1, detail.Level);
        for (int i = 0; i < renderers.Length; i++) Assert.Same(detailed[i].LowDetail ?? detailed[i], renderers[i].Mesh);

        StandAt(figure, 40f); // 42 px
        world.Rendering.ChooseDetail(camera, 960f);
        Assert.Equal(2, detail.Level);
        for (int i = 0; i < renderers.Length; i++) Assert.Same(detailed[i].LowDetail?.LowDetail ?? detailed[i], renderers[i].Mesh);

        StandAt(figure, 400f); // 4 px: past the last stand-in each part stays at its coarsest
        world.Rendering.ChooseDetail(camera, 960f);
        Assert.Equal(LevelOfDetail.MaxLevels, detail.Level);
        for (int i = 0; i < renderers.Length; i++) Assert.Same(detailed[i].LowDetail?.LowDetail ?? detailed[i], renderers[i].Mesh);
    }

    [Fact]
    public void AGroupWalkingBackTowardTheCameraKeepsItsStandInsUntilPastTheMargin()
    {
        var (world, camera, figure, detail) = Spawn();
        // Each step starts from the level the one before left behind. That is why 15 units, 111
        // px, appears with both answers: it is detailed when coming from detailed, and low when
        // coming from low, since 111 is still under 120.
        var steps = new (float Distance, bool Low)[]
        {
            (15f, false), // 111 px
            (17f, true),  // 98 px
            (15f, true),  // 111 px: inside the margin, no flicker back
            (14f, true),  // 119 px
            (13.5f, false), // 123 px
            (15f, false),
        };
        foreach (var (distance, low) in steps)
        {
            StandAt(figure, distance);
            world.Rendering.ChooseDetail(camera, 960f);
            Assert.True(low == detail.IsLowDetail, $"at {distance} expected low={low}");
        }
    }

    [Fact]
    public void ATallerViewOrANarrowerFieldOfViewKeepsTheDetailFurther()
    {
        var (world, camera, figure, detail) = Spawn();
        StandAt(figure, 20f);
        world.Rendering.ChooseDetail(camera, 960f);
        Assert.True(detail.IsLowDetail);
        // The same distance gives 1663 × 1.5 / 20 = 125 px, enough to clear the 120 px needed to
        // climb back.
        world.Rendering.ChooseDetail(camera, 1440f); // 125 px
        Assert.False(detail.IsLowDetail);
        // Returning to 83 px makes the group low again, so the narrower view below also has to
        // climb past the margin by itself.
        world.Rendering.ChooseDetail(camera, 960f);
        camera.FieldOfView = 35f; // 2.0 / 0.315 → 152 px
        world.Rendering.ChooseDetail(camera, 960f);
        Assert.False(detail.IsLowDetail);
    }

    [Fact]
    public void AHatPutOnAFarFigureDrawsCoarserAndIsCulledWithIt()
    {
        var (world, camera, figure, detail) = Spawn();
        StandAt(figure, 30f);
        world.Rendering.ChooseDetail(camera, 960f);
        var hatMesh = DomeWithStandIn();
        var hat = new SceneObject("Hat");
        var renderer = hat.AddComponent(new MeshRenderer(hatMesh, Material.Lit(Color.Blue)));
        // No ChooseDetail follows: SetHat itself must bring the hat into the group and apply the
        // current level.
        figure.GetComponent<CharacterFigure>()!.SetHat(hat);
        Assert.Same(hatMesh.LowDetail, renderer.Mesh);
        Assert.Same(detail, renderer.DetailGroup);
    }

    [Fact]
    public void DisablingTheGroupRestoresTheDetailAndRefreshTakesInPartsAddedSince()
    {
        var (world, camera, figure, detail) = Spawn();
        StandAt(figure, 30f);
        world.Rendering.ChooseDetail(camera, 960f);
        var hatMesh = DomeWithStandIn();
        var hat = figure.AddChild(new SceneObject("Hat")).AddComponent(new MeshRenderer(hatMesh, Material.Lit(Color.Blue)));
        // A part attached with a plain AddChild is not known to the group, so choosing detail
        // again leaves it at full detail until Refresh collects the parts anew.
        world.Rendering.ChooseDetail(camera, 960f);
        Assert.Same(hatMesh, hat.Mesh);
        detail.Refresh();
        Assert.Same(hatMesh.LowDetail, hat.Mesh);

        detail.Enabled = false;
        Assert.Same(hatMesh, hat.Mesh);
        foreach (var r in figure.GetComponentsInChildren<MeshRenderer>()) Assert.False(r.Mesh!.Name.Contains("Low", StringComparison.Ordinal), r.Mesh.Name);
        Assert.DoesNotContain(detail, world.Rendering.DetailGroups);
    }

    /// <summary>
    /// With 5 across at 10 units, the group's centre is about 1.7 outside the slanted side plane.
    /// Partial is still expected, because the group's reach is longer than that. With 40 across the
    /// gap is about 35, far beyond it.
    /// </summary>
    [Theory]
    [InlineData(15f, 0f, Containment.Inside)]
    [InlineData(10f, 40f, Containment.Outside)]
    [InlineData(10f, 5f, Containment.Partial)]
    [InlineData(-10f, 0f, Containment.Outside)]
    public void TheGroupIsTestedOnceForAllItsPartsAndLetsThemGoWhenDisabled(float distance, float across, Containment expected)
    {
        var (world, camera, figure, detail) = Spawn();
        figure.Transform.Position = new Vector3(across, 0f, distance);
        // The screen size is set before the frustum is taken, because its proportions shape the
        // view's sides.
        world.Screen.Width = 540;
        world.Screen.Height = 960;
        world.Rendering.SeeGroups(Frustum.Of(camera));
        Assert.Equal(expected, detail.Seen);
        var renderers = figure.GetComponentsInChildren<MeshRenderer>();
        Assert.All(renderers, r => Assert.Same(detail, r.DetailGroup));

        detail.Enabled = false;
        Assert.All(renderers, r => Assert.Null(r.DetailGroup));
        // A disabled group falls back to Partial, the answer that settles nothing for its parts,
        // so an old Inside or Outside does not linger.
        Assert.Equal(Containment.Partial, detail.Seen);
    }

    [Fact]
    public void EveryPartOfAFigureInAnyPoseLiesWithinTheGroupsReach()
    {
        // Standing, and lying on its side as a fallen figure does: a part past the reach would vanish at the edge of the view.
        foreach (var turn in new[] { Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f) })
        {
            var (world, _, figure, detail) = Spawn();
            // The true figure height replaces the round 2 units from Spawn, so that the reach is
            // tested at the size of the figure itself.
            detail.Size = HumanoidFigure.Height;
            figure.Transform.Position = new Vector3(3f, 1f, 20f);
            figure.Transform.Rotation = turn;
            foreach (var r in figure.GetComponentsInChildren<MeshRenderer>())
            {
                Frustum.BoundingSphere(r.Mesh!, r.Transform.LocalToWorldMatrix, out var centre, out float radius);
                // Distance to the part's centre plus the part's radius is the farthest its sphere
                // can extend from the figure's origin, so this bound covers every vertex in it.
                Assert.True(Vector3.Distance(centre, figure.Transform.Position) + radius <= detail.Size * detail.Reach, r.SceneObject.Name);
            }
            world.Dispose();
        }
    }
}
