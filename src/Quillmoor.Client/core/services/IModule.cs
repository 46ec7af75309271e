namespace Quillmoor.Core.Services;

/// <summary>A feature area's module, initialised once at boot in ascending <see cref="InitOrder"/>.</summary>
public interface IModule
{
    string ModuleName { get; }

    int InitOrder { get; }

    Task InitAsync();

    void Dispose();
}
