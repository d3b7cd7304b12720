/*
 * Builds a platform world around a BundleFixture, so that tests load through managers living on a
 * start-up object instead of the fixture's own pair. The constructor makes the world current,
 * resets the facade, redirects the fixture's host to the world's clock and loop, and then adds the
 * managers. Tests write bundles through Files, load through Res and advance time with Frames.
 */
using Platform;

namespace Framework.Tests;

/// <summary>A fresh world with a start-up object carrying the resource managers over a test package.</summary>
public class ClientWorld : IDisposable
{
    /// <summary>Builds object trees from templates, as the platform's instantiation will.</summary>
    public sealed class TreeInstantiator : ITemplateInstantiator
    {
        /// <summary>
        /// Counts calls to Instantiate, not nodes: a template tree of five nodes adds one.
        /// </summary>
        public int Copies;

        public object Instantiate(ObjectTemplate template, object? parent)
        {
            Copies++;
            GameObject go = Build(template.Root);
            // A parent that is null or not a Transform leaves the copy without a parent.
            if (parent is Transform p) go.transform.SetParent(p, false);
            return go;
        }

        /// <summary>
        /// Copies the name, the active state and the children, and keeps a RectTransform where the
        /// template has one; other components are not carried over.
        /// </summary>
        private static GameObject Build(TemplateNode n)
        {
            var go = n.GetComponent("RectTransform") != null ? new GameObject(n.Name, typeof(RectTransform)) : new GameObject(n.Name);
            go.SetActive(n.Active);
            foreach (TemplateNode c in n.Children) Build(c).transform.SetParent(go.transform, false);
            return go;
        }
    }

    public readonly BundleFixture Files = new(GameModes.DEV);
    public readonly World World;
    public readonly GameObject Main;
    public readonly TreeInstantiator Copier = new();

    public ClientWorld()
    {
        World = new World(new WorldOptions { PersistentDataPath = Files.Persistent, StreamingAssetsPath = Files.Streaming, PersistSettings = false });
        World.MakeCurrent();
        Platform.Debug.writeToConsole = false;
        AppFacade.ResetForNewWorld();
        Files.Host.Routines = null; // routines run on the start-up object's loop
        Files.Host.DeltaTime = () => Time.deltaTime;
        Files.Host.Instantiator = Copier;
        // The managers below are added by type alone and are passed no host, so the shared one is
        // put in place first.
        ResourceHost.Current = Files.Host;
        Main = new GameObject("GameMain") { tag = "GameMain" };
        var bundles = (AssetBundleManager)AppFacade.Instance.AddManager(typeof(AssetBundleManager));
        // Paths are recorded as given, not cut relative to the root as the fixture's own manager
        // does.
        bundles.BundleFileOpened = p => Files.Opened.Add(p);
        AppFacade.Instance.AddManager(typeof(ResourceManager));
    }

    public ResourceManager Res => (ResourceManager)AppFacade.Instance.ResMgr!;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) World.Step(1f / 30f);
    }

    /// <summary>
    /// Undoes the static settings before deleting the folders; an override must call this base
    /// method, or the host stays visible to later tests.
    /// </summary>
    public virtual void Dispose()
    {
        Platform.Debug.writeToConsole = true;
        ResourceHost.Current = null!;
        Files.Dispose();
    }
}
