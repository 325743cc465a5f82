using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The two sides of the result scene: the day caption and the 8 day marks at the top, the buttons at the
/// bottom, the scenery showing through in between. Both start hidden.</summary>
internal static class ResultPanels
{
    public static SceneObject BuildWin(RectTransform canvas)
    {
        var root = ScreenKit.Fill(canvas, "PanelWin");
        var panel = new PannelWinNew();
        var top = Header(root, "COMPLETED!", ScreenKit.Green, out var day, out var marks);
        ScreenKit.CoinBoard(top, ScreenKit.TopLeft, new Vector2(230f, -110f));

        var bottom = ScreenKit.Fill(root, "Bottom");
        var podium = ScreenKit.Text(bottom, "PodiumNames", "", 46f, Color.White, ScreenKit.Bottom, new Vector2(0f, 790f), new Vector2(900f, 70f));
        root.SceneObject.AddComponent(new PodiumNames { _label = podium });
        var reward = ScreenKit.Node(bottom, "Reward", ScreenKit.Bottom, new Vector2(0f, 650f), new Vector2(600f, 120f));
        ScreenKit.Image(reward, "Back", "panel", new Color(0.08f, 0.06f, 0.2f, 0.6f), ScreenKit.Center, Vector2.Zero, new Vector2(520f, 120f));
        ScreenKit.Image(reward, "Coin", "coin", Color.White, ScreenKit.Center, new Vector2(-150f, 0f), new Vector2(110f, 110f));
        ScreenKit.Title(reward, "Amount", "+" + PannelWinNew.ContinueCoins, 76f, ScreenKit.Gold, ScreenKit.Center, new Vector2(50f, 0f), new Vector2(300f, 100f));

        var x5 = ScreenKit.Button(bottom, "X5Reward", "x5 COINS", ScreenKit.Green, ScreenKit.Bottom, new Vector2(0f, 420f), new Vector2(720f, 200f), 88f,
            "play", panel.X5_Reward_Click);
        x5.Transform.Parent!.SceneObject.AddComponent(new UIScaleButton { _valueScale = new Vector3(1.06f), _time = 0.7f, _ease = Ease.InOutSine });
        var next = ScreenKit.Button(bottom, "Continue", "CONTINUE", ScreenKit.Blue, ScreenKit.Bottom, new Vector2(0f, 190f), new Vector2(520f, 150f), 68f,
            onClick: panel.TouchToContinue_Click);
        ScreenKit.MarkForAutoplay(next, AutoPlayRole.Continue);

        panel.tmpDay = day;
        panel.greenDays = marks.Green;
        root.SceneObject.AddComponent(panel);
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    public static SceneObject BuildLose(RectTransform canvas)
    {
        var root = ScreenKit.Fill(canvas, "PanelLose");
        var panel = new PannelLoseNew();
        Header(root, "ELIMINATED", ScreenKit.Red, out var day, out var marks);

        var bottom = ScreenKit.Fill(root, "Bottom");
        var skip = ScreenKit.Button(bottom, "Skip", "SKIP ROUND", ScreenKit.Pink, ScreenKit.Bottom, new Vector2(0f, 420f), new Vector2(720f, 200f), 84f,
            "play", panel.Next_Click);
        skip.Transform.Parent!.SceneObject.AddComponent(new UIShakeButton { _shakingRotation = new Vector3(0f, 0f, 6f), _interval = new Vector2(2f, 3.5f) });
        var retry = ScreenKit.Button(bottom, "Retry", "RETRY", ScreenKit.Teal, ScreenKit.Bottom, new Vector2(0f, 190f), new Vector2(520f, 150f), 72f,
            onClick: panel.Retry_Click);
        ScreenKit.MarkForAutoplay(retry, AutoPlayRole.Continue);

        panel.tmpDay = day;
        panel.greenDays = marks.Green;
        panel.redDays = marks.Red;
        root.SceneObject.AddComponent(panel);
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    private static RectTransform Header(RectTransform root, string verdict, Color colour, out Label day, out DayMarks marks)
    {
        var top = ScreenKit.Fill(root, "Top");
        var card = ScreenKit.Node(top, "DayCard", ScreenKit.Top, new Vector2(0f, -345f), new Vector2(940f, 400f));
        ScreenKit.Panel(card, "Back", new Color(0.1f, 0.07f, 0.24f, 0.72f), ScreenKit.Center, Vector2.Zero, new Vector2(940f, 400f));
        day = ScreenKit.Title(card, "Day", "DAY 1", 130f, Color.White, ScreenKit.Top, new Vector2(0f, -85f), new Vector2(760f, 150f));
        var ribbon = ScreenKit.Panel(card, "Verdict", colour, ScreenKit.Top, new Vector2(0f, -205f), new Vector2(580f, 100f));
        ScreenKit.Text(ribbon.Transform, "Caption", verdict, 64f, Color.White, ScreenKit.Center, new Vector2(0f, 2f), new Vector2(540f, 88f));
        marks = DayMarks.Build(card, ScreenKit.Bottom, new Vector2(0f, 78f), 86f, 18f);
        return top;
    }
}
