using System.Numerics;

namespace Engine.UI;

/// <summary>Shorthands for building UI trees: objects with a <see cref="RectTransform"/>.</summary>
public static class UIObject
{
    /// <summary>A new UI object, parented under <paramref name="parent"/> when given (alive at once if the parent is).</summary>
    public static SceneObject Create(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name, new RectTransform());
        if (parent is not null) obj.Transform.SetParent(parent, keepWorldPose: false);
        return obj;
    }

    /// <summary>A UI object anchored at one point of its parent with a size.</summary>
    public static SceneObject Create(string name, Transform? parent, Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        var obj = Create(name, parent);
        ((RectTransform)obj.Transform).Place(anchor, anchoredPosition, size);
        return obj;
    }

    /// <summary>A root object with a canvas, ready to be spawned or added to a scene.</summary>
    public static SceneObject CreateCanvas(string name, int sortOrder = 0)
    {
        var obj = Create(name);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        return obj;
    }

    public static RectTransform Rect(this SceneObject obj) => obj.Transform as RectTransform
        ?? throw new InvalidOperationException($"'{obj.Name}' has no RectTransform");
}
