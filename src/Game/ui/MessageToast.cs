using System.Numerics;
using System.Text;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>Short messages over the game ("Ads not ready yet!"), each shown for a couple of seconds.</summary>
public sealed class MessageToast : Singleton<MessageToast>
{
    public const int CanvasSortOrder = 29500;
    private const float ShownSeconds = 2.2f;
    private const int MaxLines = 3;

    // Where the box may stand, best first; it takes the first place clear of the buttons on screen.
    private static readonly float[] s_placesY = [-520f, 0f, 420f, -800f];

    private readonly List<(string Text, float Until)> _messages = new(MaxLines);
    private readonly StringBuilder _text = new();
    private Label? _label;
    private SceneObject? _box;
    private RectTransform? _boxRect;

    /// <summary>The messages on screen, oldest first.</summary>
    public IReadOnlyList<(string Text, float Until)> Messages => _messages;

    /// <summary>Shows a message, creating the toast layer in the persistent scene the first time.</summary>
    public static void Show(World world, string text)
    {
        var toast = I;
        if (toast is null)
        {
            var root = UIObject.CreateCanvas("MessageToast", CanvasSortOrder);
            toast = root.AddComponent(new MessageToast());
            world.Scenes.Persistent.Add(root);
        }
        toast.Add(text);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var box = UiKit.Image(Transform, "Box", sprite: "panel", colour: ScreenColours.Toast, anchor: new Vector2(0.5f, 0.5f), position: new Vector2(0f, -520f), size: new Vector2(900f, 260f));
        _box = box.SceneObject;
        _boxRect = box.RectTransform;
        _label = UiKit.Text(box.Transform, "Text", "", fontSize: 54f, colour: Color.White, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(840f, 220f), bold: true);
        _box.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (_messages.Count == 0) return;
        float now = Time.UnscaledTime;
        bool changed = false;
        for (int i = _messages.Count - 1; i >= 0; i--)
        {
            if (_messages[i].Until > now) continue;
            _messages.RemoveAt(i);
            changed = true;
        }
        if (changed) Refresh();
    }

    private void Add(string text)
    {
        if (_messages.Count == MaxLines) _messages.RemoveAt(0);
        _messages.Add((text, Time.UnscaledTime + ShownSeconds));
        Log.Info($"Message shown: {text}");
        Refresh();
        PlaceClearOfButtons();
    }

    /// <summary>Moves the box to the first of its places that covers no button a player could press now.</summary>
    private void PlaceClearOfButtons()
    {
        if (_boxRect is null) return;
        World.UI.Refresh();
        foreach (float y in s_placesY)
        {
            _boxRect.AnchoredPosition = new Vector2(0f, y);
            if (!CoversAButton(_boxRect.ScreenRect)) return;
        }
        _boxRect.AnchoredPosition = new Vector2(0f, s_placesY[0]);
    }

    private bool CoversAButton(Rect area)
    {
        var graphics = World.UI.DrawList;
        for (int i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            if (!graphic.IsActiveAndEnabled || graphic.GetComponent<Button>() is not { IsInteractable: true }) continue;
            if (((RectTransform)graphic.Transform).ScreenRect.Overlaps(area)) return true;
        }
        return false;
    }

    private void Refresh()
    {
        if (_label is null || _box is null) return;
        _text.Clear();
        foreach (var (line, _) in _messages)
        {
            if (_text.Length > 0) _text.Append('\n');
            _text.Append(line);
        }
        _label.Text = _text.ToString();
        _box.SetActive(_messages.Count > 0);
    }
}
