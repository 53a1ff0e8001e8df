namespace Quillanor.Tools;

/// <summary>The checkout that this program was built in.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));
    public static string Content => Path.Combine(Root, "content");
    public static string Source => Path.Combine(Root, "src");

    /// <summary>One of each class of the tools that implements an interface, so that a new one needs no listing.</summary>
    public static IEnumerable<T> Implementations<T>() => typeof(Repository).Assembly.GetTypes()
        .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name)
        .Select(type => (T)Activator.CreateInstance(type)!);

    private static string FindRoot(DirectoryInfo? folder) => folder switch
    {
        null => throw new DirectoryNotFoundException("The tools must be run from a checkout of the game."),
        _ when File.Exists(Path.Combine(folder.FullName, "Quillanor.slnx")) => folder.FullName,
        _ => FindRoot(folder.Parent),
    };
}
