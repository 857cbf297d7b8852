namespace RoboSteps.Game;

/// <summary>
/// A body of water in the scenery: a flat mesh whose upper edge is a row of spring nodes. The surface ripples by
/// itself (idle wave fronts that kick the nodes they pass), dents where a body crosses it (a splash, with particles
/// and a sound), lifts the floating things that entered it and slows them down. <see cref="BuildWater"/> makes the
/// rows, the mesh, the colliders and one trigger strip per surface edge once, when the scene is built; at run time
/// the water only animates those rows, once per physics step, and only the nodes around the camera.
/// It never touches anything that has no <see cref="FloatingObject"/> and rigid body of its own.
/// </summary>
public sealed class Water : Behaviour
{
    public const string TriggerName = "Trigger", MeshName = "WaterMesh", AudioPrefix = "Audio:";
    /// <summary>Idle waves, springs and mesh run this many times when the water is built, so it starts in motion.</summary>
    public const int WarmUpSteps = 60;
    const int SpreadPasses = 8, PinnedNodes = 6;

    public WaterType _Type = WaterType.Interaction;
    public WaterShape _Shape = WaterShape.Rectangle;
    public Color surfaceColor = new(1f, 1f, 1f, 0.5f);
    public Color deepColor = new(0f, 0.5f, 0.5f, 1f);
    public Material? waterMaterial;
    public Vector2 _Size;
    public int _EdgeCount;
    public int _MaxActiveNodes = 200;
    public float _Tension = 0.02f;
    public float _Damping = 0.04f;
    public float _Spread = 0.05f;
    public int _IdleWaveNum;
    public float _IdleWaveForce;
    /// <summary>Idle front speed in nodes per second.</summary>
    public float _IdleWavesSpeed;
    public ParticleSystem? _Splash;
    public Color _SplashColor = new(0f, 0f, 0f, 0f);
    public float _SplashRate = 0.1f;
    public List<AudioClip> _SplashAudios = new();
    public List<AudioClip> _IntoWaterAudios = new();
    public Vector2 _VelocityScale = new(1f, 1f);
    public Vector2 _MaxVelocity = new(30f, 30f);
    public bool _UseFloatingPhysics = true;
    public float _Drag = 0.4f;
    public float _AngularDrag = 0.1f;

    // ---- the rows written by the build and kept with the scene ----
    public float[] _NodeXs = Array.Empty<float>();
    public float[] _NodeYs = Array.Empty<float>();
    /// <summary>Vertical speed of each node, in units per physics step.</summary>
    public float[] _Velocities = Array.Empty<float>();
    public float[] _Accelerations = Array.Empty<float>();
    public float[] _Tops = Array.Empty<float>();
    public float[] _Bottoms = Array.Empty<float>();
    /// <summary>Two per node: 2i the bottom point, 2i+1 the surface point.</summary>
    public Vector3[] _Vertices = Array.Empty<Vector3>();
    /// <summary>The domed outline of a <see cref="WaterShape.TopEllipse"/> water, one point per node.</summary>
    public Vector2[] _ColliderPoints = Array.Empty<Vector2>();
    /// <summary>The trigger strips while the build runs.</summary>
    [NonCloned] public List<GameObject> triggerStrips = new();

    // ---- run-time state ----
    [NonCloned] public float gravityMagnitude;
    [NonCloned] public List<Rigidbody2D> floatingBodies = new();
    [NonCloned] public List<FloatingObject> floatingObjects = new();
    [NonCloned] public Mesh? simulationMesh;
    [NonCloned] public int nodeCount;
    [NonCloned] public int firstActive, endActive;
    [NonCloned] public float windowMinX, windowMaxX;
    [NonCloned] public float nodeSpacing;
    [NonCloned] public float lastSplashSoundTime;
    [NonCloned] public float idleWavePos;
    [NonCloned] public int lastIdleWaveIndex = -1;
    [NonCloned] public float[] idleForces = Array.Empty<float>();
    [NonCloned] public Transform? cameraTransform;
    // the rows of the spread passes, made once and reused every step
    [NonCloned] float[] leftDeltas = Array.Empty<float>(), rightDeltas = Array.Empty<float>();

    float W => _Size.X;
    float H => _Size.Y;

    // ---- building ----

    /// <summary>Makes the rows, the mesh, the colliders and the trigger strips from the settings, and warms the surface up.</summary>
    public void BuildWater()
    {
        WaterRules.Check(this);
        int edges = _EdgeCount;
        nodeCount = edges + 1;
        idleForces = new float[nodeCount];
        cameraTransform = Camera.main?.transform;
        RemoveTriggers();

        _NodeXs = new float[nodeCount];
        _NodeYs = new float[nodeCount];
        _Velocities = new float[nodeCount];
        _Accelerations = new float[nodeCount];
        _Tops = new float[nodeCount];
        _Bottoms = new float[nodeCount];
        for (int i = 0; i < nodeCount; i++) _NodeXs[i] = -W / 2f + W * i / edges;
        SetWindow();
        firstActive = 0;
        endActive = nodeCount;

        var box = GetComponent<BoxCollider2D>() ?? gameObject.AddComponent<BoxCollider2D>();
        var polygon = GetComponent<PolygonCollider2D>() ?? gameObject.AddComponent<PolygonCollider2D>();
        box.isTrigger = true;
        polygon.isTrigger = true;

        for (int i = 0; i < nodeCount; i++)
        {
            float q = i / (float)edges;
            (_Bottoms[i], _Tops[i]) = _Shape switch
            {
                WaterShape.BottomEllipse => (H / 2f - Arc(2f * q - 1f), H / 2f),
                WaterShape.RightHalfBottomEllipse => (H / 2f - Arc(q), H / 2f),
                WaterShape.LeftHalfBottomEllipse => (H / 2f - Arc(q - 1f), H / 2f),
                WaterShape.TopEllipse => (-H / 2f, -H / 2f + Arc(2f * q - 1f)),
                _ => (-H / 2f, H / 2f),
            };
            _NodeYs[i] = _Tops[i];
        }
        if (_Shape == WaterShape.TopEllipse)
        {
            _ColliderPoints = new Vector2[nodeCount];
            for (int i = 0; i < nodeCount; i++) _ColliderPoints[i] = new Vector2(_NodeXs[i], _Tops[i]);
            polygon.points = _ColliderPoints;
        }
        else
        {
            box.size = new Vector2(W, H);
            box.offset = Vector2.Zero;
        }

        _Vertices = new Vector3[nodeCount * 2];
        var uv = new Vector2[nodeCount * 2];
        for (int i = 0; i < nodeCount; i++)
        {
            _Vertices[2 * i] = new Vector3(_NodeXs[i], _Bottoms[i], 0f);
            _Vertices[2 * i + 1] = new Vector3(_NodeXs[i], _NodeYs[i], 0f);
            uv[2 * i] = new Vector2(i / (float)edges, 0f);
            uv[2 * i + 1] = new Vector2(i / (float)edges, 1f);
        }

        var triangles = new int[edges * 6];
        triggerStrips.Clear();
        for (int j = 0; j < edges; j++)
        {
            int t = j * 6;
            triangles[t] = 2 * j; triangles[t + 1] = 2 * j + 1; triangles[t + 2] = 2 * j + 3;
            triangles[t + 3] = 2 * j + 3; triangles[t + 4] = 2 * j + 2; triangles[t + 5] = 2 * j;
            var strip = new GameObject(TriggerName, transform);
            strip.layer = gameObject.layer;
            strip.transform.localPosition = new Vector3(-W / 2f + W * (j + 0.5f) / edges, _Tops[j] - 0.5f, 0f);
            strip.transform.localScale = new Vector3(W / edges, 1f, 1f);
            strip.AddComponent<BoxCollider2D>().isTrigger = true;
            strip.AddComponent<WaterDetector>();
            triggerStrips.Add(strip);
        }

        var colors = new Color[_Vertices.Length];
        for (int v = 0; v < _Vertices.Length; v++)
            colors[v] = Color.Lerp(deepColor, surfaceColor, Math.Clamp(_Vertices[v].Y, 0f, 1f));

        var mesh = new Mesh { name = MeshName };
        mesh.vertices = _Vertices;
        mesh.triangles = triangles;
        mesh.uv = uv;
        mesh.colors = colors;
        var filter = GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>();
        filter.sharedMesh = mesh;
        var look = GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        if (waterMaterial != null) look.sharedMaterial = waterMaterial;
        simulationMesh = mesh;

        if (_IdleWaveNum * 10 <= nodeCount)
        {
            for (int n = 0; n < WarmUpSteps; n++)
            {
                ApplyIdleWaves();
                StepSprings();
                UpdateMeshVertices();
            }
            if (_Type == WaterType.Animation) RemoveTriggers();
        }
    }

    /// <summary>The height of an ellipse of half width 1 and height h at u (-1..1).</summary>
    float Arc(float u) => H * MathF.Sqrt(MathF.Max(0f, 1f - u * u));

    /// <summary>Destroys every child named "Trigger" at once.</summary>
    public void RemoveTriggers()
    {
        for (int i = 0; i < transform.childCount;)
        {
            var child = transform.GetChild(i);
            if (child.name == TriggerName) DestroyImmediate(child.gameObject);
            else i++;
        }
        triggerStrips.Clear();
    }

    void SetWindow()
    {
        int last = _NodeXs.Length - 1;
        nodeSpacing = last >= 1 ? _NodeXs[1] - _NodeXs[0] : 0f;
        windowMinX = _NodeXs[0] - nodeSpacing * _MaxActiveNodes / 2f;
        windowMaxX = _NodeXs[last] + nodeSpacing * _MaxActiveNodes / 2f;
    }

    // ---- running ----

    public override void Start() => InitSimulation();

    /// <summary>Picks the stored rows and mesh up for the run; rows that do not fit the settings are built again.</summary>
    public void InitSimulation()
    {
        gravityMagnitude = MathF.Abs(Physics2D.gravity.Y);
        WaterRules.Check(this);
        nodeCount = _EdgeCount + 1;
        simulationMesh = GetComponent<MeshFilter>()?.sharedMesh;
        if (!WaterRules.RowsFit(this) || simulationMesh == null)
        {
            Debug.LogWarning($"Water '{name}': its stored rows do not match {_EdgeCount} edges; it is built again");
            BuildWater();
        }
        idleForces = new float[nodeCount];
        cameraTransform = Camera.main?.transform;
        SetWindow();
        firstActive = 0;
        endActive = nodeCount;
    }

    public override void FixedUpdate()
    {
        if (nodeCount < 2 || simulationMesh == null) return;
        UpdateActiveRange();
        ApplyIdleWaves();
        StepSprings();
        UpdateMeshVertices();
        if (_UseFloatingPhysics && _Type == WaterType.Interaction) ApplyBuoyancy();
    }

    /// <summary>Only the nodes within <see cref="_MaxActiveNodes"/> around the camera move; none once the camera has left the window.</summary>
    public void UpdateActiveRange()
    {
        if (!cameraTransform) cameraTransform = Camera.main?.transform;
        if (!cameraTransform) { firstActive = 0; endActive = nodeCount; return; }
        float c = transform.InverseTransformPoint(cameraTransform!.position).X;
        if (c < windowMinX || c > windowMaxX) { firstActive = endActive = 0; return; }
        if (nodeCount < _MaxActiveNodes) { firstActive = 0; endActive = nodeCount; return; }
        float half = _MaxActiveNodes * nodeSpacing / 2f;
        firstActive = Math.Clamp((int)MathF.Round((c - half - _NodeXs[0]) / nodeSpacing, MidpointRounding.ToEven), 0, nodeCount);
        endActive = Math.Clamp((int)MathF.Round((c + half - _NodeXs[0]) / nodeSpacing, MidpointRounding.ToEven), 0, nodeCount);
    }

    /// <summary>Wave fronts, a stretch of nodes apart, that each give every node they pass one upward kick.</summary>
    public void ApplyIdleWaves()
    {
        if (_IdleWaveNum < 1 || _IdleWaveNum * 10 > nodeCount || _IdleWaveForce <= 0f) return;
        Array.Clear(idleForces);
        int k = nodeCount / _IdleWaveNum;
        idleWavePos = Mathf.MoveTowards(idleWavePos, k - 1, Time.fixedDeltaTime * _IdleWavesSpeed);
        int p = (int)idleWavePos;
        if (p != lastIdleWaveIndex)
        {
            for (int f = 0; f < _IdleWaveNum; f++)
            {
                int node = p + f * k;
                if (node < nodeCount) idleForces[node] -= _IdleWaveForce;
            }
            lastIdleWaveIndex = p;
        }
        if (idleWavePos == k - 1) idleWavePos = 0f;
    }

    /// <summary>Each active node springs toward its rest height, then eight passes share height differences with the neighbours.</summary>
    public void StepSprings()
    {
        for (int i = firstActive; i < endActive; i++)
        {
            float a = -(_Tension * (_NodeYs[i] - _Tops[i]) + _Damping * _Velocities[i] + idleForces[i]);
            _Accelerations[i] = a;
            _NodeYs[i] += _Velocities[i];
            _Velocities[i] += a;
        }
        if (leftDeltas.Length != nodeCount) { leftDeltas = new float[nodeCount]; rightDeltas = new float[nodeCount]; }
        var L = leftDeltas;
        var R = rightDeltas;
        for (int pass = 0; pass < SpreadPasses; pass++)
        {
            for (int i = firstActive; i < endActive; i++)
            {
                if (i >= 1)
                {
                    L[i] = _Spread * (_NodeYs[i] - _NodeYs[i - 1]);
                    if (i == firstActive) _Velocities[i - 1] = 0f;
                    else _Velocities[i - 1] += L[i];
                }
                if (i < nodeCount - 1)
                {
                    R[i] = _Spread * (_NodeYs[i] - _NodeYs[i + 1]);
                    if (i == endActive - 1) _Velocities[i + 1] = 0f;
                    else _Velocities[i + 1] += R[i];
                }
            }
            for (int i = firstActive; i < endActive; i++)
            {
                if (i >= 1) _NodeYs[i - 1] += L[i];
                if (i < nodeCount - 1) _NodeYs[i + 1] += R[i];
            }
        }
    }

    /// <summary>Writes the active nodes into the mesh's vertex row and pins both ends.</summary>
    public void UpdateMeshVertices()
    {
        for (int i = firstActive; i < endActive; i++)
        {
            _Vertices[2 * i] = new Vector3(_NodeXs[i], _Bottoms[i], 0f);
            _Vertices[2 * i + 1] = new Vector3(_NodeXs[i], _NodeYs[i], 0f);
        }
        if (simulationMesh != null) simulationMesh.vertices = _Vertices;
        PinEdges();
    }

    /// <summary>The six outermost nodes at each end are drawn toward their rest height, the last one all the way.</summary>
    public void PinEdges()
    {
        for (int k = 0; k < PinnedNodes && k < nodeCount; k++)
        {
            float share = k / (float)PinnedNodes;
            int left = k, right = nodeCount - 1 - k;
            _NodeYs[left] = _Tops[left] + share * (_NodeYs[left] - _Tops[left]);
            _NodeYs[right] = _Tops[right] + share * (_NodeYs[right] - _Tops[right]);
        }
    }

    /// <summary>Lifts every floating thing by how deep its box sits below the flat rest level, and slows it.</summary>
    public void ApplyBuoyancy()
    {
        float surface = transform.TransformPoint(new Vector3(W / 2f, H / 2f, 0f)).Y;
        float t = Time.fixedTime;
        for (int k = 0; k < floatingBodies.Count; k++)
        {
            var body = floatingBodies[k];
            var f = floatingObjects[k];
            if (!body || !f) continue;
            float depth = surface - (f.GetWorldCenter().Y - f._Size.Y / 2f) - f._SinikDepth;
            if (f.useSway) depth -= f._SwayRange * 0.5f * (MathF.Sin(2f * MathF.PI * f._SwaySpeed * t) + 1f);
            float share = f._Size.Y > 0f ? Math.Clamp(depth / f._Size.Y, 0f, 1f) : 0f;
            float density = f._Density > 0f ? f._Density : 1f;
            var lift = Vector2.UnitY * (share * body.mass * body.gravityScale * gravityMagnitude / density);
            body.AddForce(lift - body.velocity * _Drag * body.mass);
            if (f._FixRotation)
            {
                float a = ((body.rotation % 360f) + 360f) % 360f;
                if (a > 180f) a -= 360f;
                body.AddTorque(-(a * body.mass));
            }
            body.AddTorque(-(body.angularVelocity * _AngularDrag));
        }
    }

    // ---- splashes ----

    /// <summary>
    /// A body crossed the surface at local x with the given velocity (units per second): the nearest node is pushed
    /// down by a fall and lifted by sideways motion; now and then particles fly and a sound plays.
    /// </summary>
    public void Splash(float x, Vector2 velocity)
    {
        if (_Type == WaterType.Animation || nodeCount < 2 || _NodeXs.Length < nodeCount) return;
        var v = velocity * 0.1f;
        float vx = Math.Clamp(v.X * _VelocityScale.X, -0.05f * _MaxVelocity.X, 0.05f * _MaxVelocity.X);
        float vy = Math.Clamp(v.Y * _VelocityScale.Y, -0.05f * _MaxVelocity.Y, 0.05f * _MaxVelocity.Y);
        if (!float.IsFinite(vx) || !float.IsFinite(vy)) return;
        float first = _NodeXs[0], last = _NodeXs[nodeCount - 1];
        if (!(x >= first && x <= last)) return;
        int i = (int)MathF.Round((x - first) / (last - first) * (nodeCount - 1), MidpointRounding.ToEven);
        _Velocities[i] += 0.8f * vy + 0.2f * MathF.Abs(vx);

        if (_Splash == null || !(Rng.value < _SplashRate)) return;
        float strength = SplashStrength(vx, vy);
        PlaySplashSound(strength);
        MakeSplashParticles(i, vx, vy, strength);
    }

    public static float SplashStrength(float vx, float vy) => 2f * MathF.Abs(vx) + 0.5f + 4f * MathF.Abs(vy);
    public static float SplashStartSpeed(float vy) => MathF.Pow(MathF.Abs(2.5f * vy) + 1f, 2f) + 5f;

    void PlaySplashSound(float strength)
    {
        var look = GetComponent<Renderer>();
        if (look == null || !look.isVisible || _SplashAudios.Count == 0 || _Type != WaterType.Interaction) return;
        float gap = Rng.Range(0.15f, 0.3f);
        if (!(gap < Time.time - lastSplashSoundTime)) return;
        lastSplashSoundTime = Time.time;
        PlayOnChild(_SplashAudios[Rng.Range(0, _SplashAudios.Count)], strength * 0.5f);
    }

    void MakeSplashParticles(int i, float vx, float vy, float strength)
    {
        var at = transform.TransformPoint(new Vector3(_NodeXs[i], _NodeYs[i] - 0.5f, 0f));
        var splash = Instantiate(_Splash!, transform);
        var go = splash.gameObject;
        go.name = _Splash!.gameObject.name;
        go.transform.position = at;
        go.transform.eulerAngles = new Vector3(Math.Clamp(45f * vx, -75f, 75f) - 90f, 90f, -90f);
        splash.main.startColor = _SplashColor;
        splash.main.startSpeed = SplashStartSpeed(vy);
        splash.main.startLifetime = strength;
        if (GetComponent<Renderer>() is { } look)
        {
            splash.sortingLayerName = look.sortingLayerName;
            splash.sortingOrder = look.sortingOrder;
        }
        if (!go.activeSelf) go.SetActive(true);
        splash.Play();
        Destroy(go, strength);
    }

    // ---- floating things ----

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var f = other.GetComponent<FloatingObject>();
        var body = other.GetComponent<Rigidbody2D>();
        if (f == null || body == null || floatingBodies.Contains(body)) return;
        if (_Type == WaterType.Interaction && _IntoWaterAudios.Count > 0)
            PlayOnChild(_IntoWaterAudios[Rng.Range(0, _IntoWaterAudios.Count)], 0.05f * body.velocity.Length());
        floatingBodies.Add(body);
        floatingObjects.Add(f);
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        var f = other.GetComponent<FloatingObject>();
        if (f == null) return;
        int k = floatingObjects.IndexOf(f);
        if (k < 0) return;
        floatingObjects.RemoveAt(k);
        floatingBodies.RemoveAt(k);
    }

    /// <summary>
    /// Plays the clip on a new child "Audio:" + clip name, which goes once the clip has played. Nothing plays while
    /// the scene is muted.
    /// </summary>
    void PlayOnChild(AudioClip? clip, float volume)
    {
        if (clip == null || Muted()) return;
        var holder = new GameObject(AudioPrefix + clip.name, transform);
        var source = holder.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        source.volume = volume;
        source.Play();
        Destroy(holder, clip.length);
    }

    static bool Muted() => ControlAllAudio.Find() is { } control && !control.isopen;
}
