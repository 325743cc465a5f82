namespace Game.Party;

/// <summary>One player of a party: the device that is theirs, their name, hat and colour, and their points so far.</summary>
public sealed class PartyPlayer
{
    public PartyPlayer(int seat, PartyDevice device, string name, int hat, int colour)
    {
        Seat = seat;
        Device = device;
        Name = name;
        Hat = hat;
        Colour = colour;
    }

    /// <summary>The order they joined in, from 0: the order of turns.</summary>
    public int Seat { get; set; }
    public PartyDevice Device { get; set; }
    public string Name { get; set; }
    /// <summary>A hat of the skin table the installation owns.</summary>
    public int Hat { get; set; }
    /// <summary>An index into <see cref="PartyColours.All"/>.</summary>
    public int Colour { get; set; }
    public int Points { get; set; }

    public PartyColour Look => PartyColours.All[Colour];
}
