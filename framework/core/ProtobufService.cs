namespace Corvaly;

/// <summary>Marks a loader of protobuf files.</summary>
public interface IProtobufLoader;

/// <summary>The loader of a game that brings none of its own.</summary>
public sealed class DefaultProtobufLoader : IProtobufLoader;

/// <summary>Holds the game's protobuf loader.</summary>
[NeededToRun]
public sealed class ProtobufService : Service<ProtobufService>
{
    public IProtobufLoader? Loader { get; private set; }

    public void Initialize(IProtobufLoader loader) => Loader = loader;
}
