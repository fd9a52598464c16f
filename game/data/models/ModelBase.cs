namespace App;

/// <summary>State that several scenes share through the <see cref="ModelLocator"/>.</summary>
public interface IModel : IDisposable
{
    CompositeDisposable DisposableContainer { get; }
}

/// <summary>A model whose disposal ends whatever was put in its container.</summary>
public abstract class ModelBase : IModel
{
    public virtual CompositeDisposable DisposableContainer { get; } = [];

    public virtual void Dispose() => DisposableContainer.Dispose();
}
