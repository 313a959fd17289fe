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

    /// <summary>The files that are put back when missing.</summary>
    internal static readonly string[] Defaults = [Core, Parameter, Missions];

    private readonly string _folder =
        Path.GetFullPath(Path.Combine(dataDir, "server", "storage")) + Path.DirectorySeparatorChar;

    public void Edit(string name, Action<JsonNode> change)
    {
        var document = JsonNode.Parse((Read(name) ?? throw new FileNotFoundException(null, name)).Bytes)!;
        change(document);
        PrivateFiles.WriteWhole(_folder + name, Encoding.UTF8.GetBytes(document.ToJsonString()));
    }

    internal Resource? Read(string name)
    {
        var path = Path.GetFullPath(_folder + name);
        if (Defaults.Contains(name) && !File.Exists(path))
        {
            PrivateFiles.CreateFolder(Path.GetDirectoryName(path)!);
            PrivateFiles.WriteWhole(path, Resource.Embedded(Path.GetFileName(name))!.Bytes);
        }

        return path.StartsWith(_folder, StringComparison.Ordinal) && File.Exists(path)
            ? new Resource(File.ReadAllBytes(path), Resource.Json)
            : null;
    }
}
