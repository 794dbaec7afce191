/*
 * Takes components from creation to destruction for one host. ActivateScene, LivenessChanged and
 * ComponentAdded gather components into a pooled batch, and RunCreateAndEnable registers them in
 * the lists that the frame passes walk. A new behaviour waits in _pendingStart until RunStarts
 * reaches it, and RunUpdates passes over those not yet started. QueueDestroy only records an
 * object; ProcessDestroys later disables, destroys and detaches it. Destroyed behaviours stay in
 * the walked list as skipped entries until RunUpdates compacts it, so indexes stay valid while
 * game code runs inside a walk.
 */
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Particles;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Engine.Hosting;

/// <summary>
/// Calls the behaviours' lifecycle operations as objects become live, stop being live and are
/// destroyed, keeps the lists the frame loop walks, and applies destroys at the end of the frame.
/// Every call into game code is guarded: a failure is logged and the loop goes on.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameHost _host;
    private readonly List<Behaviour> _behaviours = [];
    /// <summary>
    /// Frame is the frame count when B was created; RunStarts compares it with the current one.
    /// </summary>
    private readonly List<(Behaviour B, long Frame)> _pendingStart = [];
    private readonly List<Animator> _animators = [];
    private readonly List<ParticleEmitter> _emitters = [];
    private readonly List<SceneObject> _destroyQueue = [];
    // Lists reused for the components that become live; a stack of them because a component's
    // OnCreated can make more objects live before the outer batch is done.
    private readonly Stack<List<Component>> _batchPool = new();
    /// <summary>
    /// Counts behaviours destroyed since the last compaction; animators and emitters do not add to
    /// it, though they are purged at the same time.
    /// </summary>
    private int _removedSinceCompact;

    public Lifecycle(GameHost host) => _host = host;

    /// <summary>
    /// Includes destroyed behaviours that RunUpdates has not compacted away yet, so it can exceed
    /// the number alive.
    /// </summary>
    public int BehaviourCount => _behaviours.Count;

    public IReadOnlyList<Animator> Animators => _animators;

    public void ActivateScene(SceneGraph.Scene scene)
    {
        var batch = RentBatch();
        foreach (var root in scene.RootList)
        {
            CollectLive(root, batch);
        }
        // Objects the builder kept across loads moved to the survivors' scene before being born.
        foreach (var root in _host.PersistentScene.RootList)
        {
            // Takes only components not yet created, because EnableAll would otherwise call
            // OnEnabled again on survivors that are already live.
            CollectUnborn(root, batch);
        }
        RunCreateAndEnable(batch);
    }

    public void LivenessChanged(SceneObject root, bool live)
    {
        if (root.Scene?.Host != _host || !_host.SceneRunning(root.Scene))
        {
            return;
        }
        if (live)
        {
            if (_host.Scenes.IsBuilding)
            {
                // Survivors touched by a scene's builder are born with that scene.
                return;
            }
            var batch = RentBatch();
            // Components created during an earlier showing are collected too: CreateAll skips
            // them, and EnableAll gives them OnEnabled or a reset again.
            CollectLive(root, batch);
            RunCreateAndEnable(batch);
        }
        else
        {
            Disable(root, true);
        }
    }

    public void ComponentAdded(Component c)
    {
        var o = c.Owner;
        // A component turned away here is not lost: it is collected when its scene is activated or
        // its object becomes live.
        if (o.Scene == null || !_host.SceneRunning(o.Scene) || !o.IsLive || _host.Scenes.IsBuilding)
        {
            return;
        }
        var batch = RentBatch();
        batch.Add(c);
        RunCreateAndEnable(batch);
    }

    public void BehaviourEnabledChanged(Behaviour b)
    {
        // A behaviour not yet created, or on a hidden object, gets no call now; EnableAll reads
        // Enabled when the object becomes live.
        if (!b.Created || !b.Owner.IsLive || b.Destroyed)
        {
            return;
        }
        if (b.Enabled)
        {
            Safe(b, "OnEnabled", static x => x.OnEnabled());
        }
        else
        {
            Safe(b, "OnDisabled", static x => x.OnDisabled());
        }
    }

    public void QueueDestroy(SceneObject o)
    {
        // An object is queued once however often it is destroyed in a frame, and it stays alive
        // until ProcessDestroys runs.
        if (!_destroyQueue.Contains(o))
        {
            _destroyQueue.Add(o);
        }
    }

    public void RunStarts()
    {
        var frame = _host.Time.FrameCount;
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var (b, created) = _pendingStart[i];
            // A start waits for a later frame than the creation: a behaviour created in frame 10
            // is passed over while the count is 10 and can start at 11. This also holds back
            // behaviours created by an OnStarted during this loop.
            if (created >= frame)
            {
                continue;
            }
            if (b.Destroyed)
            {
                _pendingStart.RemoveAt(i--);
                continue;
            }
            // Stays in the list, so a disabled or hidden behaviour starts in the first pass that
            // finds it enabled and live.
            if (!b.Enabled || !b.Owner.IsLive)
            {
                continue;
            }
            // Removed and marked before the call, so an OnStarted that throws is logged once and
            // not retried; updates follow all the same. Stepping i back keeps the next entry from
            // being skipped.
            _pendingStart.RemoveAt(i--);
            b.Started = true;
            Safe(b, "OnStarted", static x => x.OnStarted());
        }
    }

    public void RunUpdates()
    {
        // The count is taken once, so behaviours added by an OnUpdate are left for the next frame.
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.Destroyed || !b.Started || !b.Enabled || !b.Owner.IsLive)
            {
                continue;
            }
            try
            {
                b.OnUpdate();
            }
            catch (Exception e)
            {
                _host.Log.Exception($"{b.GetType().Name}.OnUpdate on '{b.Owner.PathName}'", e);
            }
        }
        // Compacts after the walk, when no index into the list is in use here, and only from the
        // 65th destroyed behaviour on, so that a single destroy does not cost a pass over three
        // lists.
        if (_removedSinceCompact > 64)
        {
            _behaviours.RemoveAll(static b => b.Destroyed);
            _animators.RemoveAll(static a => a.Owner.Destroyed);
            _emitters.RemoveAll(static e => e.Owner.Destroyed);
            _removedSinceCompact = 0;
        }
    }

    public void AdvanceAnimators(float dt)
    {
        var count = _animators.Count;
        for (var i = 0; i < count; i++)
        {
            var a = _animators[i];
            if (a.Owner.Destroyed || !a.Owner.IsLive)
            {
                continue;
            }
            a.Advance(dt);
        }
        var ec = _emitters.Count;
        for (var i = 0; i < ec; i++)
        {
            var e = _emitters[i];
            if (!e.Owner.Destroyed && e.Enabled && e.Owner.IsLive)
            {
                e.Simulate(dt);
            }
        }
    }

    public void ProcessDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            var o = _destroyQueue[0];
            // Taken off before teardown, so an OnDisabled or OnDestroyed may queue more objects
            // and the loop handles them in this same call. An object queued again, or already
            // destroyed with its parent, is dropped by the check below.
            _destroyQueue.RemoveAt(0);
            if (o.Destroyed)
            {
                continue;
            }
            if (o.IsLive)
            {
                Disable(o, true);
            }
            DestroyTree(o);
            o.Detach();
        }
    }

    public void DestroyScene(SceneGraph.Scene scene)
    {
        // Walks a copy, since the callbacks may change the scene's roots. Each root is disabled
        // and destroyed before the next is touched.
        foreach (var root in scene.Roots.ToArray())
        {
            if (root.IsLive)
            {
                Disable(root, true);
            }
            DestroyTree(root);
        }
        scene.RootList.Clear();
    }

    public void Broadcast(Action<Behaviour> notice, string what)
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            // Neither Enabled nor Started is checked: a disabled or not yet started behaviour on a
            // live object gets the notice too.
            if (b.Destroyed || !b.Owner.IsLive)
            {
                continue;
            }
            try
            {
                notice(b);
            }
            catch (Exception e)
            {
                _host.Log.Exception($"{b.GetType().Name}.{what}", e);
            }
        }
    }

    public int CountLiveObjects()
    {
        var n = 0;
        var scenes = _host.LoadedScenes();
        for (var i = 0; i < scenes.Count; i++)
        {
            if (scenes[i] is not { } s)
            {
                continue;
            }
            foreach (var r in s.RootList)
            {
                n += CountLive(r);
            }
        }
        return n;
    }

    private static int CountLive(SceneObject o)
    {
        // An inactive object hides its whole subtree: a root with two children, one of them
        // inactive, counts 2.
        if (!o.ActiveSelf || o.Destroyed)
        {
            return 0;
        }
        var n = 1;
        foreach (var c in o.ChildList)
        {
            n += CountLive(c);
        }
        return n;
    }

    private static void CollectLive(SceneObject o, List<Component> into)
    {
        // Tests only the object's own flag, so the caller must pass an object whose ancestors are
        // active. Parents' components come before their children's.
        if (!o.ActiveSelf || o.Destroyed)
        {
            return;
        }
        // Lists, not the read-only views: walking those through their interface would box an
        // enumerator per object, and objects are shown and hidden during play.
        into.AddRange(o.ComponentList);
        foreach (var child in o.ChildList)
        {
            CollectLive(child, into);
        }
    }

    private static void CollectUnborn(SceneObject o, List<Component> into)
    {
        if (!o.ActiveSelf || o.Destroyed)
        {
            return;
        }
        foreach (var c in o.ComponentList)
        {
            if (!c.Created)
            {
                into.Add(c);
            }
        }
        // Goes below created objects as well, since a new child may hang under an old survivor.
        foreach (var child in o.ChildList)
        {
            CollectUnborn(child, into);
        }
    }

    private List<Component> RentBatch() => _batchPool.Count > 0 ? _batchPool.Pop() : [];

    /// <summary>
    /// Takes over the list: it is cleared and returned to the pool even on an exception, so callers
    /// must not use it afterwards. Every OnCreated of the batch runs before its first OnEnabled.
    /// </summary>
    private void RunCreateAndEnable(List<Component> comps)
    {
        try
        {
            CreateAll(comps);
            EnableAll(comps);
        }
        finally
        {
            comps.Clear();
            _batchPool.Push(comps);
        }
    }

    private void CreateAll(List<Component> comps)
    {
        var frame = _host.Time.FrameCount;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Created)
            {
                continue;
            }
            // Set before OnCreated runs, so a nested batch started from that call cannot create
            // the component twice.
            c.Created = true;
            switch (c)
            {
                case Behaviour b:
                    _behaviours.Add(b);
                    _pendingStart.Add((b, frame));
                    Safe(b, "OnCreated", static x => x.OnCreated());
                    break;
                case Animator a:
                    _animators.Add(a);
                    break;
                case ParticleEmitter e:
                    _emitters.Add(e);
                    break;
            }
        }
    }

    private void EnableAll(List<Component> comps)
    {
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // Checked again because an OnCreated or an earlier OnEnabled in the batch may have
            // hidden the object.
            if (!c.Owner.IsLive)
            {
                continue;
            }
            switch (c)
            {
                case Behaviour b when b.Enabled && !b.Destroyed:
                    Safe(b, "OnEnabled", static x => x.OnEnabled());
                    break;
                case Animator a:
                    a.ResetToDefault();
                    break;
                case ParticleEmitter e:
                    e.Clear();
                    break;
            }
        }
    }

    private void Disable(SceneObject o, bool isRoot)
    {
        // The root is let through because its own flag may already be off. An inactive child was
        // not live before, so it gets no second OnDisabled.
        if (!isRoot && !o.ActiveSelf)
        {
            return;
        }
        // By index: an OnDisabled may add components or children.
        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Behaviour b when b.Created && !b.Destroyed:
                    // Routines end even for a behaviour that is not enabled, and before OnDisabled
                    // runs. Scheduled ones are included only in DestroyTree.
                    _host.Routines.EndFor(b, alsoScheduled: false);
                    if (b.Enabled)
                    {
                        Safe(b, "OnDisabled", static x => x.OnDisabled());
                    }
                    break;
                case AudioSource s:
                    s.Stop();
                    break;
            }
        }
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Disable(children[i], false);
        }
    }

    private void DestroyTree(SceneObject o)
    {
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            // Children go first, so a parent's OnDestroyed runs when its children are already
            // marked destroyed. Callers disable a live tree beforehand.
            DestroyTree(children[i]);
        }
        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // A behaviour that was never created gets no OnDestroyed.
            if (c is Behaviour b && b.Created && !b.Destroyed)
            {
                _host.Routines.EndFor(b, alsoScheduled: true);
                Safe(b, "OnDestroyed", static x => x.OnDestroyed());
                b.Destroyed = true;
                _removedSinceCompact++;
            }
            else if (c is AudioSource s)
            {
                s.ReleaseVoice();
            }
        }
        o.Destroyed = true;
    }

    /// <summary>
    /// Callers pass static lambdas, which capture nothing, so a guarded call needs no new delegate
    /// each time.
    /// </summary>
    private void Safe(Behaviour b, string what, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            _host.Log.Exception($"{b.GetType().Name}.{what} on '{b.Owner.PathName}'", e);
        }
    }
}
