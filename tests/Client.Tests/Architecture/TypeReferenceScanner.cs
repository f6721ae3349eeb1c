/*
 * Finds which types a compiled assembly mentions by reading its metadata and method bodies,
 * without loading it for execution. FindOffences walks the type definitions; for each guarded one
 * NamedBy visits its parts and AddMethod goes on into the instructions through AddIL. Signatures
 * are decoded with the scanner itself as the provider, so the library calls back into the Get
 * methods, and the two that receive a plain definition or reference store its full name through
 * Record. The names collect in _named, which NamedBy replaces for each type. Owners are found by
 * climbing the chain of declaring types.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace FruitMerge.Client.Tests.Architecture;

/// <summary>
/// Reads a compiled assembly and lists, for each of its types, every type it names: base type, interfaces, generic
/// constraints, attributes, field, method, property and event signatures, locals, and the tokens of method bodies
/// (calls, field accesses, casts, allocations, typeof). A nested type belongs to the namespace of its outermost type;
/// a compiler-made one (a lambda's closure, an iterator) is charged to the type that wrote it.
/// </summary>
internal sealed class TypeReferenceScanner : ISignatureTypeProvider<string, object?>
{
    /// <summary>
    /// Maps each opcode's value to the kind of operand behind it, which tells AddIL how many bytes
    /// to step over. Two-byte opcodes have values of the form 0xFExx, negative as a short.
    /// </summary>
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value, o => o.OperandType);

    private readonly MetadataReader _reader;
    private readonly PEReader _pe;
    /// <summary>
    /// Filled as a side effect of decoding; the strings that the decode calls return are mostly
    /// dropped. It holds the names for one type at a time, so two types cannot be gathered at once.
    /// </summary>
    private HashSet<string> _named = [];

    /// <summary>
    /// The metadata reader reads memory owned by the PEReader, so the scanner must not be used
    /// after the caller disposes it.
    /// </summary>
    private TypeReferenceScanner(PEReader pe)
    {
        _pe = pe;
        _reader = pe.GetMetadataReader();
    }

    /// <summary>"Owner -> Named" for every type of a guarded namespace that names a type of a forbidden one, sorted.</summary>
    public static IReadOnlyList<string> FindOffences(string assemblyPath, Func<string, bool> isGuarded, Func<string, bool> isForbidden)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var scanner = new TypeReferenceScanner(pe);
        // The set sorts by ordinal and merges repeats, such as a type named both by a class and by
        // its lambda's closure.
        var offences = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var handle in scanner._reader.TypeDefinitions)
        {
            // Metadata leaves a nested type's namespace empty, so the guard has to ask the
            // outermost type.
            var outer = scanner.Outermost(handle);
            if (!isGuarded(scanner._reader.GetString(scanner._reader.GetTypeDefinition(outer).Namespace)))
            {
                continue;
            }

            foreach (var named in scanner.NamedBy(handle))
            {
                if (isForbidden(NamespaceOf(named)))
                {
                    // The owner goes through Author, so a mention inside "ByLambda/<>c" is listed
                    // under "ByLambda".
                    offences.Add(scanner.FullName(scanner.Author(handle)) + " -> " + named);
                }
            }
        }

        return [.. offences];
    }

    /// <summary>The namespace of every type the assembly defines (nested ones by their outermost type).</summary>
    public static IReadOnlySet<string> DefinedNamespaces(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var result = new HashSet<string>(StringComparer.Ordinal);
        foreach (var handle in reader.TypeDefinitions)
        {
            var type = reader.GetTypeDefinition(handle);
            // A nested type is skipped because its outermost type, which is also in this list,
            // supplies the namespace.
            if (!type.GetDeclaringType().IsNil)
            {
                continue;
            }

            result.Add(reader.GetString(type.Namespace));
        }

        return result;
    }

    // a full name is "Namespace.Outer/Nested"; the namespace is what stands before the first type name
    private static string NamespaceOf(string fullName)
    {
        // Cutting at the slash first keeps dots in a nested name out of the search:
        // "A.B.Outer/Inner" gives "A.B.Outer" and then "A.B". A name without a dot has the empty
        // namespace.
        var typePart = fullName.Split('/')[0];
        var dot = typePart.LastIndexOf('.');
        return dot < 0 ? string.Empty : typePart[..dot];
    }

    /// <summary>
    /// Gathers the names from one type's own declaration and members. Nested types are not entered,
    /// as FindOffences meets them as definitions of their own.
    /// </summary>
    private HashSet<string> NamedBy(TypeDefinitionHandle handle)
    {
        _named = new HashSet<string>(StringComparer.Ordinal);
        var type = _reader.GetTypeDefinition(handle);
        // The base type handle is nil for an interface, which AddType ignores.
        AddType(type.BaseType);
        foreach (var i in type.GetInterfaceImplementations())
        {
            AddType(_reader.GetInterfaceImplementation(i).Interface);
        }

        AddGenericParameters(type.GetGenericParameters());
        AddAttributes(type.GetCustomAttributes());

        foreach (var f in type.GetFields())
        {
            var field = _reader.GetFieldDefinition(f);
            // The result is not needed: decoding calls back into this provider, which records the
            // types on the way.
            field.DecodeSignature(this, null);
            AddAttributes(field.GetCustomAttributes());
        }

        foreach (var m in type.GetMethods())
        {
            AddMethod(_reader.GetMethodDefinition(m));
        }

        foreach (var p in type.GetProperties())
        {
            var property = _reader.GetPropertyDefinition(p);
            property.DecodeSignature(this, null);
            AddAttributes(property.GetCustomAttributes());
        }

        foreach (var e in type.GetEvents())
        {
            var ev = _reader.GetEventDefinition(e);
            AddType(ev.Type);
            AddAttributes(ev.GetCustomAttributes());
        }

        return _named;
    }

    private void AddMethod(MethodDefinition method)
    {
        method.DecodeSignature(this, null);
        AddGenericParameters(method.GetGenericParameters());
        AddAttributes(method.GetCustomAttributes());
        foreach (var p in method.GetParameters())
        {
            AddAttributes(_reader.GetParameter(p).GetCustomAttributes());
        }

        // An address of zero means there is no body to read, as with abstract and interface
        // methods or external ones.
        if (method.RelativeVirtualAddress == 0)
        {
            return;
        }

        var body = _pe.GetMethodBody(method.RelativeVirtualAddress);
        // A body without locals has no local signature to decode.
        if (!body.LocalSignature.IsNil)
        {
            _reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(this, null);
        }

        AddIL(body.GetILReader());
    }

    /// <summary>
    /// Walks the instructions one after another. Each operand must be stepped over by its exact
    /// length, or the next operand byte would be read as an opcode and the rest of the body
    /// misread.
    /// </summary>
    private void AddIL(BlobReader il)
    {
        while (il.RemainingBytes > 0)
        {
            short code = il.ReadByte();
            // 0xFE announces a two-byte opcode. For ceq the bytes FE 01 become 0xFE01, which as a
            // short is -511, the key under which Operands holds it.
            if (code == 0xFE)
            {
                code = unchecked((short)(0xFE00 | il.ReadByte()));
            }

            // Operand kinds without a case here, such as InlineNone, move the reader no further.
            // An opcode missing from the table throws.
            switch (Operands[code])
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineSig:
                case OperandType.InlineTok:
                case OperandType.InlineType:
                    // These operands are four-byte metadata tokens, the ones that can lead to a
                    // type. The high byte selects the table and the other three the row.
                    AddEntity(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                case OperandType.InlineSwitch:
                    var targets = il.ReadInt32();
                    // A switch stores a count and then one four-byte offset per target, so three
                    // targets take 4 + 12 bytes.
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    il.Offset += 8;
                    break;
                case OperandType.InlineI:
                case OperandType.InlineBrTarget:
                // A string token points at literal text, not at a type, so it is skipped along
                // with the other four-byte operands.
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
    /// Resolves a token to the types behind it. Members lead to their declaring type as well as
    /// their signature, since a call names both; handle kinds not listed add nothing.
    /// </summary>
    private void AddEntity(EntityHandle handle)
    {
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
            case HandleKind.TypeReference:
            case HandleKind.TypeSpecification:
                AddType(handle);
                break;
            case HandleKind.MethodDefinition:
                var method = _reader.GetMethodDefinition((MethodDefinitionHandle)handle);
                AddType(method.GetDeclaringType());
                method.DecodeSignature(this, null);
                break;
            case HandleKind.FieldDefinition:
                var field = _reader.GetFieldDefinition((FieldDefinitionHandle)handle);
                AddType(field.GetDeclaringType());
                field.DecodeSignature(this, null);
                break;
            case HandleKind.MemberReference:
                var member = _reader.GetMemberReference((MemberReferenceHandle)handle);
                // The parent may be a plain type, a constructed generic type or a method, so it
                // goes back through this method instead of straight to AddType.
                AddEntity(member.Parent);
                if (member.GetKind() == MemberReferenceKind.Method)
                {
                    member.DecodeMethodSignature(this, null);
                }
                else
                {
                    member.DecodeFieldSignature(this, null);
                }

                break;
            case HandleKind.MethodSpecification:
                var instantiation = _reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                // A generic call such as M<Foo>() has two parts: the method itself, and the type
                // arguments, which the next line decodes.
                AddEntity(instantiation.Method);
                instantiation.DecodeSignature(this, null);
                break;
            case HandleKind.StandaloneSignature:
                var sig = _reader.GetStandaloneSignature((StandaloneSignatureHandle)handle);
                // A method signature here comes from an indirect call. Local variable signatures
                // are decoded in AddMethod.
                if (sig.GetKind() == StandaloneSignatureKind.Method)
                {
                    sig.DecodeMethodSignature(this, null);
                }

                break;
        }
    }

    /// <summary>
    /// Turns a handle into recorded names by calling the provider methods directly. The last
    /// argument of 0 is the raw type kind, which none of them reads.
    /// </summary>
    private void AddType(EntityHandle handle)
    {
        if (handle.IsNil)
        {
            return;
        }

        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                GetTypeFromDefinition(_reader, (TypeDefinitionHandle)handle, 0);
                break;
            case HandleKind.TypeReference:
                GetTypeFromReference(_reader, (TypeReferenceHandle)handle, 0);
                break;
            case HandleKind.TypeSpecification:
                GetTypeFromSpecification(_reader, null, (TypeSpecificationHandle)handle, 0);
                break;
        }
    }

    private void AddGenericParameters(GenericParameterHandleCollection parameters)
    {
        foreach (var p in parameters)
        {
            foreach (var c in _reader.GetGenericParameter(p).GetConstraints())
            {
                AddType(_reader.GetGenericParameterConstraint(c).Type);
            }
        }
    }

    // the attribute's own type; its arguments are constants
    private void AddAttributes(CustomAttributeHandleCollection attributes)
    {
        foreach (var a in attributes)
        {
            // The constructor's handle leads to its declaring type, the attribute, and to the
            // types of its parameters.
            AddEntity(_reader.GetCustomAttribute(a).Constructor);
        }
    }

    private TypeDefinitionHandle Outermost(TypeDefinitionHandle handle)
    {
        while (true)
        {
            var declaring = _reader.GetTypeDefinition(handle).GetDeclaringType();
            if (declaring.IsNil)
            {
                return handle;
            }

            handle = declaring;
        }
    }

    /// <summary>
    /// Climbs only while the name starts with '&lt;', which C# does not allow in a written name, so
    /// an ordinary nested type stays its own author.
    /// </summary>
    private TypeDefinitionHandle Author(TypeDefinitionHandle handle)
    {
        while (true)
        {
            var type = _reader.GetTypeDefinition(handle);
            var declaring = type.GetDeclaringType();
            if (declaring.IsNil || !_reader.GetString(type.Name).StartsWith('<'))
            {
                return handle;
            }

            handle = declaring;
        }
    }

    private string FullName(TypeDefinitionHandle handle)
    {
        var type = _reader.GetTypeDefinition(handle);
        var name = _reader.GetString(type.Name);
        var declaring = type.GetDeclaringType();
        if (!declaring.IsNil)
        {
            // Recursion builds the path from the outside in, giving "Namespace.Outer/Inner". Only
            // the outermost type contributes a namespace.
            return FullName(declaring) + "/" + name;
        }

        var ns = _reader.GetString(type.Namespace);
        return ns.Length == 0 ? name : ns + "." + name;
    }

    private string FullName(TypeReferenceHandle handle)
    {
        var type = _reader.GetTypeReference(handle);
        var name = _reader.GetString(type.Name);
        // A type reference whose scope is another type reference is nested in it; any other scope,
        // such as an assembly, ends the chain. The format must match that of definitions, because
        // NamespaceOf takes both apart.
        if (type.ResolutionScope.Kind == HandleKind.TypeReference)
        {
            return FullName((TypeReferenceHandle)type.ResolutionScope) + "/" + name;
        }

        var ns = _reader.GetString(type.Namespace);
        return ns.Length == 0 ? name : ns + "." + name;
    }

    /// <summary>
    /// The single place that adds to _named. It returns the name too, so the provider methods can
    /// hand it on to the decoder.
    /// </summary>
    private string Record(string fullName)
    {
        _named.Add(fullName);
        return fullName;
    }

    public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) =>
        Record(FullName(handle));

    public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) =>
        Record(FullName(handle));

    /// <summary>
    /// Decoding the specification calls this provider again for each part, so List&lt;Foo&gt;
    /// records the list type and Foo separately.
    /// </summary>
    public string GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
        reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

    /// <summary>
    /// Primitives are returned but not recorded, as they belong to no feature.
    /// </summary>
    public string GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode.ToString();

    /// <summary>
    /// The element was recorded when the decoder reached it, so this composed text, like that of
    /// the other shapes below, only feeds the return value.
    /// </summary>
    public string GetSZArrayType(string elementType) => elementType + "[]";

    public string GetArrayType(string elementType, ArrayShape shape) => elementType + "[,]";

    public string GetByReferenceType(string elementType) => elementType + "&";

    public string GetPointerType(string elementType) => elementType + "*";

    public string GetPinnedType(string elementType) => elementType;

    public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) =>
        genericType + "<" + string.Join(",", typeArguments) + ">";

    /// <summary>
    /// Generic parameters stay as positions such as "!0" and are not resolved, which is why a null
    /// context is enough throughout.
    /// </summary>
    public string GetGenericTypeParameter(object? genericContext, int index) => "!" + index;

    public string GetGenericMethodParameter(object? genericContext, int index) => "!!" + index;

    public string GetFunctionPointerType(MethodSignature<string> signature) => "method*";

    /// <summary>
    /// The modifier can be dropped from the text because the decoder has already passed it through
    /// the recording methods.
    /// </summary>
    public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;
}
