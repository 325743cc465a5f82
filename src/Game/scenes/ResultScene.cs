using Engine;
using Engine.UI;
using Game.Scenes.Menus;
using Game.Screens.Hats;
using Game.UI;

namespace Game.Scenes;

/// <summary>Build index 1: the scenery and the panels of the win side and the lose side, the store review manager and
/// the star rating popup, and its calm music loop. The game master is added by the bootstrap before this runs.</summary>
public static class ResultScene
{
    public const string Name = "result";
    public const int CanvasSortOrder = 10;

    public static void Build(Scene scene)
    {
        ScreenSprites.Register();
        HatIconPainter.RegisterAll();
        var review = new SceneObject("InAppReviewManager");
        review.AddComponent(new InAppReviewManager());
        scene.Add(review);

        var objectWin = ResultScenery.BuildWin();
        var objectLose = ResultScenery.BuildLose();
        scene.Add(objectWin);
        scene.Add(objectLose);

        var canvas = UIObject.CreateCanvas("ResultCanvas", CanvasSortOrder);
        var panelWin = ResultPanels.BuildWin(canvas.Rect());
        var panelLose = ResultPanels.BuildLose(canvas.Rect());
        RatePopup.Build(canvas.Rect());

        var control = new SceneObject("ResultScreenControl");
        control.AddComponent(new ResultScreenControl
        {
            _panelWin = panelWin,
            _panelLose = panelLose,
            _objectWin = objectWin,
            _objectLose = objectLose,
        });
        scene.Add(control);
        scene.Add(canvas);

        var music = new SceneObject("ResultMusic");
        music.AddComponent(new MyLib.SceneMusic { Music = MyLib.CategorySound.Mx_Result });
        scene.Add(music);
    }
}
