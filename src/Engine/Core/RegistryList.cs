/*
 * Keeps items in a gapless list and stores each one's position on the item itself, so removal
 * needs no search. An index of -1 means unlisted, which makes repeated Add or Remove calls
 * harmless; removal can reorder Items.
 */
namespace Engine;

/// <summary>An unordered list with constant-time removal: the last item takes the removed one's place.</summary>
internal sealed class RegistryList<T>(int capacity) where T : class, IRegistered
{
    private readonly List<T> _items = new(capacity);

    public List<T> Items => _items;

    public void Add(T item)
    {
        if (item.RegistryIndex >= 0) return;
        item.RegistryIndex = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        int index = item.RegistryIndex;
        if (index < 0) return;
        int last = _items.Count - 1;
        if (index != last)
        {
            var moved = _items[last];
            _items[index] = moved;
            moved.RegistryIndex = index;
        }
        _items.RemoveAt(last);
        item.RegistryIndex = -1;
    }
}
