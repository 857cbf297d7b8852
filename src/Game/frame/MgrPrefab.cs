namespace RoboSteps.Game;

/// <summary>
/// Makes scene objects from templates (built-in resources under "Prefabs/", or content packs), hands out a template's
/// sprite or the template itself, destroys objects now or after a delay and then frees unreferenced assets, and opens
/// the grown-up gate view over the interface. Every load answers through a callback, which may be empty; a template
/// that cannot be found runs no callback.
/// </summary>
public sealed class MgrPrefab : Behaviour
{
    public const string GateViewPath = "Lock/NumLockView";

    /// <summary>Makes one object from the template and places it (under the parent at the local position, else at the world position).</summary>
    public void InstantiateTemplate(GameObject? parent, string templateName, Vector3 position, Action<GameObject>? callback, AssetSource source = AssetSource.Auto) =>
        WithTemplate(templateName, source, template =>
        {
            if (template == null) return;
            var go = Instantiate(template);
            if (parent != null)
            {
                go.transform.SetParent(parent.transform, true);
                go.transform.localPosition = position;
            }
            else go.transform.position = position;
            callback?.Invoke(go);
        });

    public void InstantiateTemplate(GameObject? parent, string templateName, Action<GameObject>? callback, AssetSource source = AssetSource.Auto) =>
        InstantiateTemplate(parent, templateName, Vector3.Zero, callback, source);

    public void InstantiateTemplate(string templateName, Vector3 position, Action<GameObject>? callback, AssetSource source = AssetSource.Auto) =>
        InstantiateTemplate(null, templateName, position, callback, source);

    /// <summary>Runs the callback with the sprite of the template's sprite renderer.</summary>
    public void LoadSprite(string templateName, Action<Sprite?>? callback, AssetSource source = AssetSource.Auto)
    {
        bool fromPack = IsPack(source);
        WithTemplate(templateName, source, template =>
        {
            if (template == null) return;
            if (fromPack)
            {
                var r = template.GetComponent<SpriteRenderer>();
                if (r != null) callback?.Invoke(r.sprite);
                return;
            }
            var temp = Instantiate(template);
            temp.SetActive(false);
            var renderer = temp.GetComponent<SpriteRenderer>();
            if (callback != null && renderer != null) callback(renderer.sprite);
            Destroy(temp);
        });
    }

    /// <summary>Runs the callback with the template itself (from the resources at once, with null when it is missing).</summary>
    public void LoadTemplate(string templateName, Action<GameObject?>? callback, AssetSource source = AssetSource.Auto)
    {
        bool fromPack = IsPack(source);
        WithTemplate(templateName, source, template =>
        {
            if (fromPack && template == null) return;
            callback?.Invoke(template);
        });
    }

    bool IsPack(AssetSource source) =>
        source == AssetSource.Bundle || (source == AssetSource.Auto && App.GetInstance()._AssetType == AssetKind.Bundle);

    /// <summary>Takes the template from the chosen source; the resources answer at once (null when missing), a pack only when it holds the template.</summary>
    void WithTemplate(string templateName, AssetSource source, Action<GameObject?> use)
    {
        if (source == AssetSource.Auto)
            source = App.GetInstance()._AssetType == AssetKind.Bundle ? AssetSource.Bundle : AssetSource.Resources;
        switch (source)
        {
            case AssetSource.Resources:
                use(App.GetResource().LoadResource(templateName, ResourceRoot.PrefabRoot) as GameObject);
                break;
            case AssetSource.Bundle:
                StartCoroutine(App.GetBundle().LoadAssetRoutine(MgrBundle.PackNameFor(templateName), templateName, typeof(GameObject),
                    asset => use(asset as GameObject), true));
                break;
        }
    }

    /// <summary>
    /// Destroys the object (at the end of the frame) and frees unreferenced assets, now when the seconds are 0, else
    /// after them on the tool manager (a scene switch before then cancels it).
    /// </summary>
    public void DestroyAfter(EngineObject obj, float seconds) => After(obj, seconds, false);

    /// <summary>The same with an immediate destroy.</summary>
    public void DestroyImmediateAfter(EngineObject obj, float seconds) => After(obj, seconds, true);

    static void After(EngineObject obj, float seconds, bool immediate)
    {
        void Now()
        {
            if (immediate) DestroyImmediate(obj); else Destroy(obj);
            Resources.UnloadUnusedAssets();
            GC.Collect();
        }
        if (seconds == 0f) { Now(); return; }
        var tool = App.GetTool();
        tool.StartCoroutine(tool.DelayCallRoutine(seconds, Now));
    }

    /// <summary>Opens the grown-up gate view under the interface root with its on-pass action; returns the view object.</summary>
    public GameObject? OpenGateView(Action? onPass) => OpenGateView(onPass, null);

    /// <summary>Opens the grown-up gate view under the interface root with both actions; returns the view object.</summary>
    public GameObject? OpenGateView(Action? onPass, Action? onClose)
    {
        var template = App.GetResource().LoadResource(GateViewPath, ResourceRoot.Root) as GameObject;
        if (template == null)
        {
            Debug.LogError($"the gate view template \"{GateViewPath}\" is missing");
            return null;
        }
        var root = UIRoot.list.FirstOrDefault(r => r && r.isActiveAndEnabled)?.gameObject;
        GameObject view;
        if (root != null) view = UITools.AddChild(root, template);
        else
        {
            Debug.LogWarning("no interface root in the scene; the gate view stands at the scene root");
            view = Instantiate(template);
        }
        HandCallbacks(view, onPass, onClose);
        return view;
    }

    /// <summary>Gives the gate view component its two actions (its SetCallbacks(on-pass, on-close)).</summary>
    static void HandCallbacks(GameObject view, Action? onPass, Action? onClose)
    {
        // the gate view belongs to the services; it is reached by its component name and its SetCallbacks operation
        foreach (var c in view.GetComponents<Behaviour>())
        {
            if (c.GetType().Name != "NumLockView") continue;
            var m = c.GetType().GetMethod("SetCallbacks", new[] { typeof(Action), typeof(Action) });
            if (m != null) { m.Invoke(c, new object?[] { onPass, onClose }); return; }
        }
        Debug.LogWarning($"the gate view \"{view.name}\" has no NumLockView.SetCallbacks; its actions are not set");
    }
}
