using Engine;

namespace Game.UI;

/// <summary>Plays a list of element animations and reports when the longest of them has had time to finish.</summary>
internal static class ElementAnimPlayer
{
    /// <summary>Shows (or hides) every element in order, then completes after the longest duration, counting elements
    /// that do not play. The timer is tied to <paramref name="owner"/>: it dies with it.</summary>
    public static void Play(World world, UIElementAnim?[] elements, bool show, Component owner, Action? completed)
    {
        float longest = 0f;
        for (int i = 0; i < elements.Length; i++)
        {
            var element = elements[i];
            if (element is not null && element.Duration > longest) longest = element.Duration;
        }
        for (int i = 0; i < elements.Length; i++)
        {
            var element = elements[i];
            if (element is null) continue;
            if (show) element.Show();
            else element.Hide();
        }
        world.Tweens.Delay(longest).SetTarget(owner).OnComplete(completed);
    }
}
