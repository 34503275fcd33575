/*
 * Checks how groups of virtual cameras choose or combine their members and how the result reaches
 * the real camera. A CameraBrain is made for each test, Group creates the kind of group under
 * test, and Member hangs virtual cameras below it. After a Step the brain has moved its output
 * camera, so most tests read CameraAt or the group's LiveChild. The groups covered mix by weight,
 * run through a timed list, pick the best view or follow an animator, and a free look rig is
 * checked on its own.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class VirtualCameraGroupTests : EngineTest
{
    private readonly CameraBrain _brain;

    /// <summary>
    /// No Camera is added here, as the brain provides OutputCamera itself.
    /// </summary>
    public VirtualCameraGroupTests() => _brain = new GameObject("Main Camera").AddComponent<CameraBrain>();

    /// <summary>
    /// Being a child of the group is what makes the camera a member. The position is set after
    /// parenting and is in world space.
    /// </summary>
    private static VirtualCamera Member(Component group, Vector3 at, string name = "Member")
    {
        var member = GameObject.Create(name, group.transform).AddComponent<VirtualCamera>();
        member.transform.position = at;
        return member;
    }

    private static T Group<T>() where T : VirtualCameraGroup => new GameObject(typeof(T).Name).AddComponent<T>();

    private Vector3 CameraAt => _brain.OutputCamera.transform.position;

    [Fact]
    public void Members_of_a_group_are_never_followed_on_their_own()
    {
        var group = Group<MixingGroup>();
        group.Priority = 0;
        var member = Member(group, new Vector3(1f, 0f, 0f));
        // Even a priority of 99 against the group's 0 must not let the member be picked directly.
        member.Priority = 99;
        Step();
        Assert.Same(group, _brain.ActiveVirtualCamera);
        Assert.Same(group, member.Group);
    }

    [Fact]
    public void A_mixing_group_shows_the_weighted_mean_of_its_members()
    {
        var group = Group<MixingGroup>();
        Member(group, new Vector3(0f, 0f, 0f), "A");
        Member(group, new Vector3(8f, 0f, 0f), "B");
        // B keeps its default weight of 1, so the mean is (3 * 0 + 1 * 8) / 4 = 2. With A at zero,
        // B alone decides and the result is 8.
        group.SetWeight(0, 3f);
        Step();
        Assert.Equal(2f, CameraAt.X, 4);
        group.SetWeight(0, 0f);
        Step();
        Assert.Equal(8f, CameraAt.X, 4);
    }

    [Fact]
    public void A_blend_list_holds_blends_and_stays_on_its_last_step()
    {
        var group = Group<BlendListGroup>();
        // The group stays inactive while members and steps are added, so the list is complete when
        // it starts to run.
        group.gameObject.SetActive(false);
        var a = Member(group, new Vector3(0f, 0f, 0f), "A");
        var b = Member(group, new Vector3(4f, 0f, 0f), "B");
        // The first step holds A for half a second, and the second blends linearly to B over one
        // second. At frame 30 the camera is still at 0, at frame 60 it is halfway at 2, and by
        // frame 180 it rests at 4.
        group.AddStep(a, 0.5f, CameraBlendDefinition.Cut);
        group.AddStep(b, 1f, new CameraBlendDefinition(CameraBlendStyle.Linear, 1f));
        group.gameObject.SetActive(true);

        Step(30);
        Assert.Equal(0f, CameraAt.X, 3);
        Step(30);
        Assert.Equal(2f, CameraAt.X, 3);
        Step(120);
        Assert.Equal(4f, CameraAt.X, 3);
    }

    [Fact]
    public void A_clear_shot_shows_the_member_that_has_the_target_nearest_the_middle_of_its_view()
    {
        var target = new GameObject("Target").transform;
        target.position = new Vector3(0f, 0f, 10f);
        var group = Group<ClearShotGroup>();
        group.LookAt = target;
        var aside = Member(group, new Vector3(-5f, 0f, 0f), "Aside");
        var facing = Member(group, new Vector3(3f, 0f, 0f), "Facing");
        // This member has the target exactly in the middle of its view. Aside is not turned and
        // has it off to one side.
        facing.transform.LookAt(target.position);
        Step();
        Assert.Same(facing, group.LiveChild);
        Assert.Equal(3f, CameraAt.X, 4);
        Assert.NotSame(aside, group.LiveChild);
    }

    [Fact]
    public void A_state_driven_group_follows_the_animator_state_and_falls_back_on_its_first_member()
    {
        var controller = new AnimatorController { name = "Actor" };
        controller.AddState("Idle");
        controller.AddState("Run");
        controller.AddState("Jump");
        var animator = new GameObject("Actor").AddComponent<Animator>();
        animator.controller = controller;
        var group = Group<StateDrivenGroup>();
        group.AnimatedTarget = animator;
        // Added first, this member is the fallback for states without a mapping.
        var idle = Member(group, new Vector3(1f, 0f, 0f), "Idle");
        var run = Member(group, new Vector3(2f, 0f, 0f), "Run");
        // Run is the one mapped state. The initial state and Jump have no entry, so both lead back
        // to the first member.
        group.Map("Run", run);
        Step();
        Assert.Same(idle, group.LiveChild);

        animator.Play("Run");
        Step();
        Assert.Equal(2f, CameraAt.X, 4);

        animator.Play("Jump");
        Step();
        Assert.Same(idle, group.LiveChild);
    }

    [Fact]
    public void A_free_look_rig_orbits_its_target_and_looks_at_it()
    {
        var target = new GameObject("Target").transform;
        target.position = new Vector3(0f, 1f, 0f);
        var rig = new GameObject("Rig").AddComponent<FreeLookRig>();
        rig.Follow = target;
        rig.Radius = 5f;
        rig.Height = 2f;
        rig.OrbitAngle = 90f;
        Step();
        // The height adds to the target's own: 1 + 2 = 3. At 90 degrees the whole radius lies
        // along -X, leaving z at 0.
        Assert.True(Vector3.Distance(new Vector3(-5f, 3f, 0f), CameraAt) < 1e-3f, $"at {CameraAt}");
        var forward = _brain.OutputCamera.transform.forward;
        // For unit vectors a dot product above 0.9999 means the directions differ by less than
        // about one degree.
        Assert.True(Vector3.Dot(forward, Vector3.Normalize(target.position - CameraAt)) > 0.9999f);
    }
}
