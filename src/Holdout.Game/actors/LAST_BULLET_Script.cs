using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Game.Content.Effects;

namespace Holdout.Game.Actors;

/// <summary>
/// The bullet the finishing shot follows: it spins once a second, creeps forward in slow motion, speeds up once
/// time runs normally again, and splashes blood where it arrives; the sequence removes it.
/// </summary>
public sealed class LAST_BULLET_Script : Behaviour
{
    public GameObject? Bullet_OJ;
    public TrailRenderer? TrailRenderer_Component;
    public LAST_BULLET_KIND Last_Bullet_Kind;
    public bool End_Pos_Check;
    public float Bullet_OJAngle_Value;
    public Vector3 Start_Pos, Target_Pos;
    public bool Move_Operation_Check;
    public float Move_Speed;

    protected override void Awake()
    {
        Bullet_OJ ??= transform.Find(LastShotEffects.Bullet_Child)?.gameObject;
        TrailRenderer_Component ??= GetComponent<TrailRenderer>();
    }

    public void Init(LAST_BULLET_KIND _Last_Bullet_Kind, Vector3 _Start_Pos, Vector3 _Target_Pos)
    {
        Last_Bullet_Kind = _Last_Bullet_Kind;
        Start_Pos = _Start_Pos;
        Target_Pos = _Target_Pos;
        transform.position = _Start_Pos;
        if (Vector3.DistanceSquared(_Start_Pos, _Target_Pos) > 1e-10f) transform.LookAt(_Target_Pos);
        Move_Speed = _Last_Bullet_Kind == LAST_BULLET_KIND.SHOTGUN_CLONE ? Rand.Range(4f, 8f) : 5f;
        if (TrailRenderer_Component != null) TrailRenderer_Component.enabled = false;
        Move_Operation_Check = true;
        End_Pos_Check = false;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        Bullet_OJAngle_Value += dt * 360f;
        if (Bullet_OJ != null) Bullet_OJ.transform.localRotation = MathX.FromEuler(0f, 0f, Bullet_OJAngle_Value);
        if (!Move_Operation_Check || End_Pos_Check) return;

        // The slow motion of the sequence has ended.
        if (Time.timeScale >= 1f)
        {
            Move_Speed += dt * 10f;
            if (TrailRenderer_Component != null) TrailRenderer_Component.enabled = true;
        }
        transform.position += transform.forward * (dt * Move_Speed);
        if (Vector3.Distance(Start_Pos, transform.position) < Vector3.Distance(Start_Pos, Target_Pos)) return;

        End_Pos_Check = true;
        Bullet_OJ?.SetActive(false);
        var blood = Prefabs.Instantiate(EffectContent.Hit_Blood);
        blood.transform.position = Target_Pos;
        if (Vector3.DistanceSquared(Start_Pos, Target_Pos) > 1e-10f) blood.transform.LookAt(Start_Pos);
    }
}
