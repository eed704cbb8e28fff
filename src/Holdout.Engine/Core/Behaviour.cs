using System.Collections;

namespace Holdout.Engine;

/// <summary>
/// Game code lives in behaviours. The engine calls Awake once when the behaviour first becomes active,
/// OnEnable/OnDisable as it is switched, Start before its first Update, Update and LateUpdate every frame,
/// OnDestroy when it goes. Timed sequences are iterators started with <see cref="StartCoroutine(IEnumerator)"/>;
/// they stop with the behaviour.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal int ListIndex = -1;
    internal readonly List<Coroutine> Coroutines = new();

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && !IsDestroyed && gameObject.activeInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    /// <summary>
    /// Called in place of Awake when an instance of a reusable template is handed out again (see
    /// <see cref="Prefabs.SetReusable"/>), before OnEnable and Start: put back every field that Awake set or later
    /// frames changed, so the instance behaves exactly as a fresh copy.
    /// </summary>
    protected internal virtual void OnReuse() { }

    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>Called on each step of the fixed clock that physics runs on.</summary>
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnCollisionEnter(Physics.Collision collision) { }
    protected internal virtual void OnCollisionExit(Physics.Collision collision) { }
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }

    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (!isActiveAndEnabled)
            throw new InvalidOperationException($"coroutine started on inactive behaviour {GetType().Name} of {name}");
        var co = new Coroutine(this, routine);
        // Finished records are dropped here so a long-lived owner does not keep every sequence it ever ran.
        Coroutines.RemoveAll(static c => !c.IsRunning);
        Coroutines.Add(co);
        World.Coroutines.Add(co);
        co.Step();
        return co;
    }

    public void StopCoroutine(Coroutine? co)
    {
        if (co == null) return;
        co.Stop();
    }

    public void StopAllCoroutines()
    {
        for (int i = Coroutines.Count - 1; i >= 0; i--) Coroutines[i].Stop();
        Coroutines.Clear();
    }
}
