using RoboSteps.Game.Art;

namespace RoboSteps.Game;

/// <summary>Loads resources built into the application by name from one of six folders.</summary>
public sealed class MgrResource : Behaviour
{
    static bool clipsRegistered;

    public override void Awake() => RegisterClipFolders();

    /// <summary>
    /// The sound folders "Audios/" and "BundleAudios/" answer from the synthesised clip library; a name outside it
    /// gives nothing.
    /// </summary>
    public static void RegisterClipFolders()
    {
        if (clipsRegistered) return;
        clipsRegistered = true;
        Resources.RegisterProvider("Audios/", name => ClipLibrary.Get(name));
        Resources.RegisterProvider("BundleAudios/", name => ClipLibrary.Get(name));
    }

    /// <summary>The folder prefix of a kind; null for a value outside the six kinds.</summary>
    public static string? RootPrefix(ResourceRoot root) => root switch
    {
        ResourceRoot.Root => "",
        ResourceRoot.JsonRoot => "Jsons/",
        ResourceRoot.PrefabRoot => "Prefabs/",
        ResourceRoot.AnimationRoot => "Animations/",
        ResourceRoot.TextureRoot => "Textures/",
        ResourceRoot.AudioRoot => "Audios/",
        _ => null,
    };

    /// <summary>The resource at the folder's prefix + name, whatever it is; null for an unknown folder kind or a missing resource.</summary>
    public object? LoadResource(string name, ResourceRoot root)
    {
        string? prefix = RootPrefix(root);
        return prefix == null || name == null ? null : Resources.Load(prefix + name);
    }

    /// <summary>The resource at that path when it is of the wanted type, else null.</summary>
    public object? LoadResource(string name, ResourceRoot root, Type type)
    {
        var found = LoadResource(name, root);
        return found != null && type.IsInstanceOfType(found) ? found : null;
    }

    public T? LoadResource<T>(string name, ResourceRoot root) where T : class => LoadResource(name, root) as T;

    /// <summary>The text of "Jsons/" + name; null, with the warning "this is jsons is null !", when it is missing or empty.</summary>
    public string? LoadJsonText(string name)
    {
        var found = LoadResource(name, ResourceRoot.JsonRoot);
        string? text = found switch { TextAsset t => t.text, string s => s, _ => null };
        if (string.IsNullOrEmpty(text))
        {
            Debug.LogWarning("this is jsons is null !");
            return null;
        }
        return text;
    }
}
