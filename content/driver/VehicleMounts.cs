using App;

namespace Content;

/// <summary>
/// The part of a car's template that is seen: empty mounts for a vehicle's parts, the seat with the places for hands and
/// feet, and the wing's holder. The template then wires the physics into <see cref="Driver"/> and <see cref="Brumble"/>.
/// </summary>
static class VehicleMounts
{
    const string ArmaturePath = "Armature/root/move";

    /// <summary>With the fingers forward and the thumb up, turned in a little.</summary>
    static readonly Vector3 gripEuler = new(-55, 0, 0);

    /// <summary>Revving on the spot before a start dash, nose up.</summary>
    static readonly Clip revving = new Clip(0.24f) { Loops = true }
        .Position(ArmaturePath, t => new(0, 0.03f + 0.015f * Motion.Wave(t, 0.08f), 0))
        .Euler(ArmaturePath, t => new(-2, 0, 1.2f * Motion.Wave(t, 0.12f)));

    static readonly StateChart chart = new StateChart().State("Idle").State("StandBy", revving)
        .On(Const.BIKE_ANIMATOR_STANDBY_PARAM, to: "StandBy").On(Const.BIKE_ANIMATOR_IDLE_PARAM, to: "Idle");

    /// <summary>Adds "Meshes/Brumble" to the car, and a <see cref="Driver"/> and a <see cref="Kite"/> to its root.</summary>
    /// <param name="road">Where the wheels meet the road, in the car's space.</param>
    public static Driver AddTo(SceneObject car, Vector3 road)
    {
        var vehicle = car.AddChild("Meshes", road).AddChild("Brumble");
        var chassis = vehicle.AddChild("Armature").AddChild("root").AddChild("move");
        var column = chassis.AddChild("Column", VehicleLayout.Handle);
        column.LocalEuler = VehicleLayout.ColumnEuler;
        var handle = column.AddChild("Handle").With(new HandleController());

        return car.Add(new Driver
        {
            kite = car.Add<Kite>(),
            avatarParent = chassis.AddChild("Seat"),
            ikControllerRotationPowerVal = 1.2f,
            angleThreshold = 0.02f,
            iKPoints = chassis.Add(new IKPoints
            {
                handle = handle,
                rightHand = Grip(handle, "RightHand", 1),
                leftHand = Grip(handle, "LeftHand", -1),
                rightFoot = chassis.AddChild(Const.RIGHT_FOOT_NAME, DrivingClips.Ankle),
                leftFoot = chassis.AddChild(Const.LEFT_FOOT_NAME, DrivingClips.Ankle.OnSide(-1)),
                head = chassis.AddChild(Const.HEAD_NAME, VehicleLayout.Head),
            }),
            brumble = vehicle.Add(new Brumble
            {
                animator = vehicle.Add(new Animator { Controller = chart, Enabled = false }),
                body = chassis.AddChild("Body"),
                handle = handle,
                rightFrontWheel = vehicle.AddChild("RightFrontWheel", VehicleLayout.FrontWheel),
                leftFrontWheel = vehicle.AddChild("LeftFrontWheel", VehicleLayout.FrontWheel.OnSide(-1)),
                rightBackWheel = vehicle.AddChild("RightBackWheel", VehicleLayout.BackWheel),
                leftBackWheel = vehicle.AddChild("LeftBackWheel", VehicleLayout.BackWheel.OnSide(-1)),
            }),
        });
    }

    static SceneObject Grip(SceneObject handle, string name, int side)
    {
        var grip = handle.AddChild(name, VehicleLayout.Grip.OnSide(side));
        grip.LocalEuler = gripEuler - VehicleLayout.ColumnEuler;
        return grip;
    }
}
