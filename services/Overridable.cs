using System.Runtime.CompilerServices;

namespace Corvaly;

/// <summary>The value behind a property of a settings class: a run starts with the built-in one and may replace it.</summary>
sealed class Overridable<T>(Func<T> builtIn)
{
    readonly PerRun<StrongBox<T>> box = new(() => new(builtIn()));

    public T Value { get => box.Value.Value!; set => box.Value.Value = value; }
}
