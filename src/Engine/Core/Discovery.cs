using System.Reflection;

namespace Engine;

public static class Discovery
{
    /// <summary>One instance of every class in the assembly that is a <typeparamref name="T"/>, in name order.</summary>
    public static IEnumerable<T> InstancesOf<T>(Assembly assembly) => assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
