using System.Reflection;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillanor.Tests.Platform;

// The drawing calls some of Skia's native functions itself, past the managed wrappers: an upgrade of the library that
// loses one of them, or changes what it takes or gives, must fail here and not in a frame.
public sealed class NativeEntryPointTests
{
    public static TheoryData<string> OurEntryPoints => [.. Imports(typeof(Painter).Assembly).Select(import => import.Entry)];

    [Theory]
    [MemberData(nameof(OurEntryPoints))]
    public void The_library_declares_each_native_function_that_the_drawing_calls_as_the_drawing_does(string entry)
    {
        var ours = Imports(typeof(Painter).Assembly).Single(import => import.Entry == entry);
        var theirs = Imports(typeof(SKCanvas).Assembly).FirstOrDefault(import => import.Entry == entry);

        Assert.True(theirs.Method != null, $"The library no longer declares {entry}.");
        Assert.Equal(theirs.Library, ours.Library);
        Assert.Equal(Shape(theirs.Method!), Shape(ours.Method));
        Assert.True(
            NativeLibrary.TryGetExport(NativeLibrary.Load(ours.Library, typeof(SKCanvas).Assembly, null), entry, out _),
            $"The native library exports no {entry}.");
    }

    private static IEnumerable<(string Entry, string Library, MethodInfo Method)> Imports(Assembly assembly) =>
        from type in assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        let import = method.GetCustomAttribute<DllImportAttribute>()
        where import != null && import.Value.Contains("Skia", StringComparison.Ordinal)
        select (import.EntryPoint ?? method.Name, import.Value, method);

    /// <summary>What crosses into the library: a handle, a pointer and a native integer all count as one word.</summary>
    private static string Shape(MethodInfo method) =>
        $"{Word(method.ReturnType)}({string.Join(", ", method.GetParameters().Select(parameter => Word(parameter.ParameterType)))})";

    private static string Word(Type type) =>
        type == typeof(nint) || type.IsPointer ? "word" : type.Name;
}
