namespace Corvaly;

/// <summary>What <see cref="ServiceLocator"/> can hold under the type <typeparamref name="T"/>.</summary>
public interface IService<out T> where T : class
{
    T AsService();
}

/// <summary>A service that is an ordinary object, made with its default constructor.</summary>
public abstract class Service<T> : IService<T> where T : class
{
    public virtual T AsService() => (T)(object)this;
}

/// <summary>A service that needs the frame loop. It lives on an object of its own that outlives every scene.</summary>
public abstract class BehaviourService<T> : Component, IService<T> where T : class
{
    public virtual T AsService() => (T)(object)this;
}
