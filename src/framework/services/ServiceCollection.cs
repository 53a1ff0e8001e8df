using System.Collections;

namespace Quillanor.Framework;

/// <summary>Templates of managers, in the order in which they are created and then started.</summary>
public sealed class ServiceCollection : IEnumerable<Template>
{
    public readonly List<Template> services = [];

    public void Add(Template template) => services.Add(template);

    public void Clear() => services.Clear();

    public void Sort() => services.Sort((a, b) => OrderOf(a).CompareTo(OrderOf(b)));

    /// <summary>The first template that carries a component of this type.</summary>
    public Template? FindByType(Type type) => services.Find(template => template.Build().Components.Any(type.IsInstanceOfType));

    public IEnumerator<Template> GetEnumerator() => services.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static int OrderOf(Template template) => template.Peek<ServiceBehaviour>()?.order ?? 0;
}
