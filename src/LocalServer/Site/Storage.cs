using System.Text;
using System.Text.Json.Nodes;

namespace LocalServer.Site;

/// <summary>
/// The remote configuration, as files to edit. They are read at every request; a missing default is put back.
/// </summary>
public sealed class Storage(string dataDir)
{
    public const string Core = "core_android.json";
    public const string Parameter = "parameter_default_android.json";
    public const string Missions = "ge_1_1_19/mission_default.json";

    /// <summary>The most that a file is read of; a longer one is refused.</summary>
    public const int MaxBytes = 1024 * 1024;

    internal const string FolderName = "server/storage";

    /// <summary>The files that are put back when missing.</summary>
    internal static readonly string[] Defaults = [Core, Parameter, Missions];

    private readonly string _folder =
        Path.GetFullPath(Path.Combine(dataDir, FolderName)) + Path.DirectorySeparatorChar;

    public void Edit(string name, Action<JsonNode> change)
    {
        var document = JsonNode.Parse((Read(name) ?? throw new FileNotFoundException(null, name)).Bytes)!;
        change(document);
        PrivateFiles.WriteWhole(_folder + name, Encoding.UTF8.GetBytes(document.ToJsonString()));
    }

    internal Resource? Read(string name)
    {
        var path = Path.GetFullPath(_folder + name);
        if (!path.StartsWith(_folder, StringComparison.Ordinal))
        {
            return null;
        }

        if (Defaults.Contains(name) && !PrivateFiles.Exists(path))
        {
            PrivateFiles.CreateFolderBelow(dataDir, $"{FolderName}/{Path.GetDirectoryName(name)}");
            PrivateFiles.WriteWhole(path, Resource.Embedded(Path.GetFileName(name))!.Bytes);
        }

        // A link on the way would lead out of the folder.
        return PrivateFiles.IsPlainFolderBelow(_folder, Path.GetDirectoryName(path)!) && PrivateFiles.Exists(path)
            ? new Resource(PrivateFiles.ReadWhole(path, MaxBytes), Resource.Json)
            : null;
    }
}
