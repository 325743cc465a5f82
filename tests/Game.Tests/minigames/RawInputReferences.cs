using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Game.Tests.Minigames;

/// <summary>Reads a compiled assembly's member references and lists those that reach the raw input: any member of
/// the engine's input state, the input of a behaviour or of the world, and the on-screen stick's own direction.</summary>
internal static class RawInputReferences
{
    private static readonly (string Type, string? Member)[] s_raw =
    [
        ("Engine.InputState", null),
        ("Engine.Behaviour", "get_Input"),
        ("Engine.World", "get_Input"),
        ("Engine.UI.Joystick", "get_Direction"),
        ("Engine.UI.Joystick", "get_Horizontal"),
        ("Engine.UI.Joystick", "get_Vertical"),
    ];

    public static List<string> In(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var found = new List<string>();
        foreach (var handle in reader.MemberReferences)
        {
            var member = reader.GetMemberReference(handle);
            if (member.Parent.Kind != HandleKind.TypeReference) continue;
            var type = reader.GetTypeReference((TypeReferenceHandle)member.Parent);
            string typeName = $"{reader.GetString(type.Namespace)}.{reader.GetString(type.Name)}";
            string memberName = reader.GetString(member.Name);
            foreach (var (rawType, rawMember) in s_raw)
                if (typeName == rawType && (rawMember is null || rawMember == memberName)) found.Add($"{typeName}.{memberName}");
        }
        return found;
    }
}
