/*
 * Builds the win and the lose panel of the result scene as hidden object trees and returns their
 * roots for the caller to show. Both follow one path: create the panel component, build the shared
 * Header, add buttons bound to the component's methods, hand it the labels and day marks it will
 * update, then attach it and deactivate the root. Header is the common part, and only its verdict
 * text and colour differ between the two sides.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Autoplay;
using Game.Core;
using Game.Trials;
using Game.UI;

namespace Game.Scenes.Menus;

/// <summary>The two sides of the result scene: the day caption and the 8 day marks at the top, the buttons at the
/// bottom, the scenery showing through in between. Both start hidden.</summary>
internal static class ResultPanels
{
    /// <summary>
    /// Returns the empty label rather than the pill, since the name is filled in later. At x = ±410
    /// a pill 240 wide reaches in to 290, which clears the reward's backing (it ends at 260)
    /// although the two overlap in height.
    /// </summary>
    private static Label PodiumName(RectTransform parent, string name, float x)
    {
        var back = UiKit.Image(parent, name, sprite: "panel", colour: Palette.Pill, anchor: UiKit.Bottom, position: new Vector2(x, 720f), size: new Vector2(240f, 110f));
        return UiKit.Text(back.Transform, "Name", "", fontSize: 40f, colour: Color.White, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(220f, 96f));
    }

    public static SceneObject BuildWin(RectTransform canvas)
    {
        var root = UiKit.Fill(canvas, "PanelWin");
        // Created before the widgets because the buttons below bind their clicks to its methods;
        // it joins the scene only once its fields are set.
        var panel = new PannelWinNew();
        var top = Header(root, "COMPLETED!", Palette.Green, out var day, out var marks);
        UICoinBoard.Create(top, anchor: UiKit.TopLeft, position: new Vector2(230f, -95f));

        var bottom = UiKit.Fill(root, "Bottom");
        // Each name on a pill at the foot of its own podium, clear of the winner's and of the reward under it.
        root.SceneObject.AddComponent(new PodiumNames { _second = PodiumName(bottom, "SecondName", -410f), _third = PodiumName(bottom, "ThirdName", 410f) });
        var best = UiKit.Image(bottom, "NewBest", sprite: "panel", colour: Palette.Gold, anchor: UiKit.Bottom, position: new Vector2(0f, 900f), size: new Vector2(560f, 96f));
        UiKit.Image(best.Transform, "Star", sprite: "star", colour: Color.White, anchor: UiKit.Left, position: new Vector2(56f, 0f), size: new Vector2(70f, 70f));
        // Shifted 36 right to make room for the star: the star ends 91 from the badge's left edge
        // and this box starts at 280 + 36 - 220 = 96.
        var figure = UiKit.Text(best.Transform, "Caption", "NEW BEST", fontSize: 56f, colour: Palette.Ink, anchor: UiKit.Center, position: new Vector2(36f, 2f), size: new Vector2(440f, 80f));
        best.SceneObject.AddComponent(new NewBestBadge { _figure = figure });
        var reward = UiKit.Node(bottom, "Reward", anchor: UiKit.Bottom, position: new Vector2(0f, 650f), size: new Vector2(600f, 120f));
        UiKit.Image(reward, "Back", sprite: "panel", colour: Palette.Pill, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(520f, 120f));
        UiKit.Image(reward, "Coin", sprite: "coin", colour: Color.White, anchor: UiKit.Center, position: new Vector2(-150f, 0f), size: new Vector2(110f, 110f));
        // The text is fixed at build time from the ContinueCoins constant, so a change of that
        // constant shows here without another edit.
        UiKit.Title(reward, "Amount", "+" + PannelWinNew.ContinueCoins, fontSize: 76f, colour: Palette.Gold, anchor: UiKit.Center, position: new Vector2(50f, 0f), size: new Vector2(300f, 100f));

        var x5 = UiKit.Button(bottom, "X5Reward", "x5 COINS", colour: Palette.Green, anchor: UiKit.Bottom, position: new Vector2(0f, 420f), size: new Vector2(720f, 200f), fontSize: 88f, icon: "play", onClick: panel.X5_Reward_Click);
        // The pulse goes on the button's parent object, not on the button itself, so the whole
        // holder scales together.
        x5.Transform.Parent!.SceneObject.AddComponent(new UIScaleButton { _valueScale = new Vector3(1.06f), _time = 0.7f, _ease = Ease.InOutSine });
        var next = UiKit.Button(bottom, "Continue", "CONTINUE", colour: Palette.Blue, anchor: UiKit.Bottom, position: new Vector2(0f, 190f), size: new Vector2(520f, 150f), fontSize: 68f, onClick: panel.TouchToContinue_Click);
        UiKit.MarkForAutoplay(next, AutoPlayRole.Continue);

        panel.tmpDay = day;
        // Only the green marks are handed over on this side; the red and coming ones stay hidden
        // as DayMarks built them.
        panel.greenDays = marks.Green;
        root.SceneObject.AddComponent(panel);
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    /// <summary>
    /// Mirrors BuildWin, with the same creation order for the same reason. The two buttons take the
    /// same places as the win side's pair, at 420 and 190 above the bottom.
    /// </summary>
    public static SceneObject BuildLose(RectTransform canvas)
    {
        var root = UiKit.Fill(canvas, "PanelLose");
        var panel = new PannelLoseNew();
        Header(root, "ELIMINATED", Palette.Red, out var day, out var marks);

        var bottom = UiKit.Fill(root, "Bottom");
        var skip = UiKit.Button(bottom, "Skip", "SKIP ROUND", colour: Palette.Pink, anchor: UiKit.Bottom, position: new Vector2(0f, 420f), size: new Vector2(720f, 200f), fontSize: 84f, icon: "play", onClick: panel.Next_Click);
        skip.Transform.Parent!.SceneObject.AddComponent(new UIShakeButton { _shakingRotation = new Vector3(0f, 0f, 6f), _interval = new Vector2(2f, 3.5f) });
        var retry = UiKit.Button(bottom, "Retry", "RETRY", colour: Palette.Teal, anchor: UiKit.Bottom, position: new Vector2(0f, 190f), size: new Vector2(520f, 150f), fontSize: 72f, onClick: panel.Retry_Click);
        // Retry carries the same autoplay role as CONTINUE on the win side, so a search for that
        // role finds one button on either panel.
        UiKit.MarkForAutoplay(retry, AutoPlayRole.Continue);

        panel.tmpDay = day;
        panel.greenDays = marks.Green;
        // A lost day needs both sets, so that the panel can show green or red for each day.
        panel.redDays = marks.Red;
        root.SceneObject.AddComponent(panel);
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    /// <summary>
    /// Returns the top layer so that the win side can add its coin board there, and gives the day
    /// label and marks back through out parameters because the panel components update them. "DAY
    /// 1" is only the starting text.
    /// </summary>
    private static RectTransform Header(RectTransform root, string verdict, Color colour, out Label day, out DayMarks marks)
    {
        var top = UiKit.Fill(root, "Top");
        // Low enough that the coin counter above it on the win side clears it.
        var card = UiKit.Node(top, "DayCard", anchor: UiKit.Top, position: new Vector2(0f, -365f), size: new Vector2(940f, 400f));
        UiKit.Panel(card, "Back", colour: ScreenColours.Ribbon, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(940f, 400f));
        day = UiKit.Title(card, "Day", "DAY 1", fontSize: 130f, colour: Color.White, anchor: UiKit.Top, position: new Vector2(0f, -85f), size: new Vector2(760f, 150f));
        var ribbon = UiKit.Panel(card, "Verdict", colour: colour, anchor: UiKit.Top, position: new Vector2(0f, -205f), size: new Vector2(580f, 100f));
        UiKit.Text(ribbon.Transform, "Caption", verdict, fontSize: 64f, colour: Color.White, anchor: UiKit.Center, position: new Vector2(0f, 2f), size: new Vector2(540f, 88f));
        // The row is 814 wide in a card of 940, which leaves 63 at either side. Centred 78 above
        // the card's foot and 86 high, it stays 24 below the verdict ribbon.
        marks = DayMarks.Build(card, UiKit.Bottom, new Vector2(0f, 78f), 86f, 18f);
        return top;
    }
}
