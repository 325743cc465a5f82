/*
 * Turns physics callbacks into data that a test can compare after the simulation has run. Each
 * callback adds a text line to one shared journal, which keeps the order across contacts and
 * triggers, and all but the trigger exit also store the object they were given for closer checks.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Records the contact and trigger calls its object receives, in order.</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Journal { get; } = new();
    public List<Collider> TriggerOthers { get; } = new();
    public List<Contact> Contacts { get; } = new();
    public List<Contact> Exits { get; } = new();
    public Action<Collider>? OnEnterTrigger { get; set; }

    /// <summary>
    /// The prefix sets how much is counted: "contact" takes in enters and exits, "contact-enter"
    /// only the enters.
    /// </summary>
    public int Count(string prefix) => Lines(prefix).Length;

    /// <summary>The journal lines of one kind ("trigger" or "contact"), in order.</summary>
    public string[] Lines(string prefix) => Journal.Where(line => line.StartsWith(prefix, StringComparison.Ordinal)).ToArray();

    protected override void OnTriggerEnter(Collider other)
    {
        Journal.Add($"trigger-enter {other.Name}");
        TriggerOthers.Add(other);
        // The handler runs after the entry is recorded, so it sees its own event in the journal,
        // and a handler that throws doesn't lose it.
        OnEnterTrigger?.Invoke(other);
    }

    protected override void OnTriggerExit(Collider other) => Journal.Add($"trigger-exit {other.Name}");

    protected override void OnContactEnter(Contact contact)
    {
        Journal.Add($"contact-enter {contact.Collider.Name}");
        Contacts.Add(contact);
    }

    protected override void OnContactExit(Contact contact)
    {
        Journal.Add($"contact-exit {contact.Collider.Name}");
        Exits.Add(contact);
    }
}
