namespace Engine;

/// <summary>The current world's singletons. They die with it, and are disposed when they can be.</summary>
public static class Services
{
    /// <summary>The world's <typeparamref name="T"/>, created on first use.</summary>
    public static T Get<T>()
        where T : class, new() => Find<T>() ?? World.Current.Services.GetOrAdd(static () => new T());

    /// <summary>The world's <typeparamref name="T"/>, made by <paramref name="create"/> on first use.</summary>
    public static T Get<T>(Func<T> create)
        where T : class => Find<T>() ?? World.Current.Services.GetOrAdd(create);

    public static T? Find<T>()
        where T : class => World.Current.Services.Find<T>();

    /// <summary>A service that the host must have provided.</summary>
    public static T Require<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    public static T Provide<T>(T service)
        where T : class => World.Current.Services.Set(service);
}
