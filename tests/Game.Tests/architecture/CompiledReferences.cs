/*
 * Reads an assembly's metadata and IL without loading it for execution and builds, for each
 * top-level type, the set of type names it mentions. Read walks the type definitions, and Scan
 * passes each one's base type, interfaces, attributes, signatures, locals and method bodies to a
 * NameSink; ScanIl picks the tokens out of the instructions. The sink turns tokens and signatures
 * into outermost type names and adds them to the owner's set, which nested types share. All
 * scanning must finish inside Read, because the metadata reader depends on the open PEReader;
 * afterwards only the name sets are used.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Game.Tests.Architecture;

/// <summary>Every type each top-level type of a compiled assembly names: in its base type, interfaces, member
/// signatures, attributes, locals and method bodies. Types are named by their full metadata names; nested types count
/// as their outermost type, so a type and its helpers are one unit.</summary>
public sealed class CompiledReferences
{
    /// <summary>
    /// Maps an opcode's value to its operand kind, which tells ScanIl how many bytes follow the
    /// opcode.
    /// </summary>
    private static readonly Dictionary<short, OperandType> s_operands = OperandTable();

    /// <summary>
    /// Usable only until Read returns and disposes the PEReader behind it.
    /// </summary>
    private readonly MetadataReader _reader;
    private readonly Dictionary<string, HashSet<string>> _named = [];

    private CompiledReferences(MetadataReader reader) => _reader = reader;

    /// <summary>Full names of the top-level types the assembly defines, compiler-made ones aside.</summary>
    public IReadOnlyCollection<string> Types => _named.Keys;

    /// <summary>The full names of every type <paramref name="type"/> names, its own assembly's and others'.</summary>
    public IReadOnlySet<string> NamedBy(string type) => _named[type];

    public static CompiledReferences Read(string assemblyPath)
    {
        // Disposing the PEReader also closes the file stream handed to it.
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        var reader = pe.GetMetadataReader();
        var references = new CompiledReferences(reader);
        foreach (var handle in reader.TypeDefinitions) references.Scan(handle, pe);
        return references;
    }

    private void Scan(TypeDefinitionHandle handle, PEReader pe)
    {
        string owner = OwnerName(handle);
        // Top-level names with an angle bracket are made by the compiler. A closure class nested
        // in an ordinary type passes, since its owner is that outer type, and what it names counts
        // for the outer type.
        if (owner.Contains('<', StringComparison.Ordinal) || owner == "<Module>") return;
        // A type and its nested types arrive as separate handles with the same owner name, so an
        // existing set is extended and not replaced.
        if (!_named.TryGetValue(owner, out var named)) _named[owner] = named = [];
        var sink = new NameSink(this, named);
        var type = _reader.GetTypeDefinition(handle);

        // Interfaces have no base type, so the handle can be nil.
        if (!type.BaseType.IsNil) sink.Entity(type.BaseType);
        foreach (var implementation in type.GetInterfaceImplementations())
            sink.Entity(_reader.GetInterfaceImplementation(implementation).Interface);
        Attributes(type.GetCustomAttributes(), sink);

        foreach (var fieldHandle in type.GetFields())
        {
            var field = _reader.GetFieldDefinition(fieldHandle);
            field.DecodeSignature(sink, null);
            Attributes(field.GetCustomAttributes(), sink);
        }
        foreach (var propertyHandle in type.GetProperties())
            _reader.GetPropertyDefinition(propertyHandle).DecodeSignature(sink, null);
        foreach (var methodHandle in type.GetMethods())
        {
            var method = _reader.GetMethodDefinition(methodHandle);
            method.DecodeSignature(sink, null);
            Attributes(method.GetCustomAttributes(), sink);
            // Address 0 means the method has no IL body, as with abstract and interface methods.
            if (method.RelativeVirtualAddress == 0) continue;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            // A method without local variables has no such signature.
            if (!body.LocalSignature.IsNil)
                _reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(sink, null);
            ScanIl(body.GetILReader(), sink);
        }
    }

    private void Attributes(CustomAttributeHandleCollection attributes, NameSink sink)
    {
        // The constructor's token leads to the attribute's own type, as its declaring type.
        foreach (var attribute in attributes) sink.Entity(_reader.GetCustomAttribute(attribute).Constructor);
    }

    /// <summary>
    /// After each pass the reader must stand exactly on the next opcode. Each operand kind
    /// therefore has to consume its exact size; one wrong skip would make operand bytes read as
    /// opcodes and spoil the rest of the body.
    /// </summary>
    private void ScanIl(BlobReader il, NameSink sink)
    {
        while (il.RemainingBytes > 0)
        {
            short code = il.ReadByte();
            // 0xFE starts a two-byte opcode. For ceq, the bytes FE 01 combine to 0xFE01, which
            // wraps to -511 as a short, the same form OpCode.Value has in the table.
            if (code == 0xFE) code = unchecked((short)(0xFE00 | il.ReadByte()));
            // Opcodes without an operand match no case, since nothing follows them to skip. A
            // value missing from the table throws.
            switch (s_operands[code])
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineTok:
                case OperandType.InlineType:
                    // These operands are four-byte metadata tokens that can lead to a type, so
                    // they are resolved and not skipped.
                    sink.Entity(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                case OperandType.InlineSig:
                    // calli carries a signature in place of a method, so its parameter and return
                    // types are taken from there.
                    var signature = _reader.GetStandaloneSignature((StandaloneSignatureHandle)MetadataTokens.EntityHandle(il.ReadInt32()));
                    signature.DecodeMethodSignature(sink, null);
                    break;
                case OperandType.InlineSwitch:
                    int targets = il.ReadInt32();
                    // A switch stores a count and then one four-byte offset per target: with 3
                    // targets, 12 bytes are skipped after the count.
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    il.Offset += 8;
                    break;
                case OperandType.InlineBrTarget:
                case OperandType.InlineI:
                // A string operand is a token too, but it points at literal text and names no
                // type.
                case OperandType.InlineString:
                case OperandType.ShortInlineR:
                    il.Offset += 4;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
            }
        }
    }

    /// <summary>
    /// Climbs to the outermost type before reading the namespace, because a nested type's own
    /// namespace entry is empty.
    /// </summary>
    private string OwnerName(TypeDefinitionHandle handle)
    {
        var type = _reader.GetTypeDefinition(handle);
        while (!type.GetDeclaringType().IsNil) type = _reader.GetTypeDefinition(type.GetDeclaringType());
        return FullName(_reader.GetString(type.Namespace), _reader.GetString(type.Name));
    }

    private string ReferenceName(TypeReferenceHandle handle)
    {
        var reference = _reader.GetTypeReference(handle);
        // A nested type's reference has its enclosing type as scope. The loop ends at the
        // outermost one, whose scope is no longer a type.
        while (reference.ResolutionScope.Kind == HandleKind.TypeReference)
            reference = _reader.GetTypeReference((TypeReferenceHandle)reference.ResolutionScope);
        return FullName(_reader.GetString(reference.Namespace), _reader.GetString(reference.Name));
    }

    private static string FullName(string space, string name)
    {
        // Drops the arity mark, so List`1 becomes List and types that differ only in arity share
        // one name. Definitions and references both pass through here, which keeps their names
        // comparable.
        int tick = name.IndexOf('`', StringComparison.Ordinal);
        if (tick >= 0) name = name[..tick];
        return space.Length == 0 ? name : space + "." + name;
    }

    private static Dictionary<short, OperandType> OperandTable()
    {
        var table = new Dictionary<short, OperandType>();
        // Takes the opcodes from the runtime's own public static fields, so no table has to be
        // kept by hand.
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.GetValue(null) is OpCode code) table[code.Value] = code.OperandType;
        return table;
    }

    /// <summary>Collects the names a signature or a token mentions.</summary>
    private sealed class NameSink(CompiledReferences owner, HashSet<string> named) : ISignatureTypeProvider<string, object?>
    {
        private MetadataReader Reader => owner._reader;

        /// <summary>
        /// Records the type behind a token. For a member that is its declaring type, and for a
        /// member reference also the types in its signature; kinds without a case are ignored.
        /// </summary>
        public void Entity(EntityHandle handle)
        {
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    GetTypeFromDefinition(Reader, (TypeDefinitionHandle)handle, 0);
                    break;
                case HandleKind.TypeReference:
                    GetTypeFromReference(Reader, (TypeReferenceHandle)handle, 0);
                    break;
                case HandleKind.TypeSpecification:
                    // A constructed type such as List<Foo> is decoded through this same sink,
                    // which records both List and Foo.
                    Reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                    break;
                case HandleKind.MethodDefinition:
                    var method = Reader.GetMethodDefinition((MethodDefinitionHandle)handle);
                    // Only the declaring type is recorded here. The method's parameter and return
                    // types are recorded for that type when Scan reaches it.
                    GetTypeFromDefinition(Reader, method.GetDeclaringType(), 0);
                    break;
                case HandleKind.FieldDefinition:
                    GetTypeFromDefinition(Reader, Reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType(), 0);
                    break;
                case HandleKind.MemberReference:
                    var member = Reader.GetMemberReference((MemberReferenceHandle)handle);
                    // A member whose parent is a module is a global one and has no declaring type
                    // to record.
                    if (member.Parent.Kind != HandleKind.ModuleReference) Entity(member.Parent);
                    if (member.GetKind() == MemberReferenceKind.Method) member.DecodeMethodSignature(this, null);
                    else member.DecodeFieldSignature(this, null);
                    break;
                case HandleKind.MethodSpecification:
                    var instantiation = Reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                    // For a call like Foo.Bar<Baz>(), the underlying method gives Foo and the
                    // instantiation's signature gives Baz.
                    Entity(instantiation.Method);
                    instantiation.DecodeSignature(this, null);
                    break;
            }
        }

        /// <summary>
        /// Adding to the set is the purpose of this callback and the next; the returned string only
        /// satisfies the decoder.
        /// </summary>
        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            string name = owner.OwnerName(handle);
            named.Add(name);
            return name;
        }

        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
        {
            string name = owner.ReferenceName(handle);
            named.Add(name);
            return name;
        }

        public string GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind)
            => reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        /// <summary>
        /// Primitives are returned but not added, so int or string written as a signature primitive
        /// leaves no entry.
        /// </summary>
        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode.ToString();
        /// <summary>
        /// The decoder has already visited the element type, and recorded it if it is a named type,
        /// before it asks for the wrapper. The array, reference and pointer forms therefore add
        /// nothing.
        /// </summary>
        public string GetArrayType(string elementType, ArrayShape shape) => elementType;
        public string GetSZArrayType(string elementType) => elementType;
        public string GetByReferenceType(string elementType) => elementType;
        public string GetPointerType(string elementType) => elementType;
        public string GetPinnedType(string elementType) => elementType;
        /// <summary>
        /// The generic type and its arguments were each decoded before this call, so the arguments
        /// are already in the set although only the generic type's name is returned.
        /// </summary>
        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) => genericType;
        /// <summary>
        /// A type parameter stands for no particular type, so it gets a placeholder that never
        /// enters the set.
        /// </summary>
        public string GetGenericMethodParameter(object? genericContext, int index) => "!!";
        public string GetGenericTypeParameter(object? genericContext, int index) => "!";
        public string GetFunctionPointerType(MethodSignature<string> signature) => "fnptr";
        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;
    }
}
