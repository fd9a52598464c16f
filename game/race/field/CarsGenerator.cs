/*
 * Spawns the cars of a race on slots that are already laid out, and registers them in
 * GameCarModel, the player at 0 and the computer cars from 1. OnCreate must run first, as it finds
 * the slot holder and the player's start; then the grid is generated, and only then can a computer
 * car be asked for. The public spawners load a template and pass it to SpawnPlayer or SpawnNPC,
 * which instantiate and dress the car, after which a computer car gets its route and its
 * registration.
 */
using Device;

namespace App;

/// <summary>Builds the field of a race: the grid, and on it the cars, dressed and registered.</summary>
public sealed partial class CarsGenerator : Component
{
    /// <summary>The share of the challenge rival's pixels that are left out.</summary>
    const float RivalDither = 0.5f;

    // The remote billboard types.
    const int FaceBillboard = 2, FlagBillboard = 3;

    internal WayPointList wayPointList = null!;

    static GameStatusManager Status => GameStatusManager.Instance();

    /// <summary><paramref name="include"/> says that the player's start already lies in the grid.</summary>
    public async Task<Driver> GeneratePlayersCar(bool include, CancellationToken cancellation) =>
        SpawnPlayer(await Load(Const.PLAYER_TEMPLATE_ADDRESS, cancellation), include);

    /// <summary>The car stays hidden until its entrance.</summary>
    public async Task<Driver> GenerateChallengeModePlayersCar(CancellationToken cancellation)
    {
        // Passing true keeps the start that the grid has set; false would move it to a row behind
        // the field.
        var driver = SpawnPlayer(await Load(Const.CHALLENGE_MODE_PLAYER_TEMPLATE_ADDRESS, cancellation), isInGrid: true);
        driver.Object.Active = false;
        return driver;
    }

    /// <summary>
    /// Here the index counts computer cars from 0. Index 2 takes startPos[2] and the third matched
    /// id, and the car is registered at 3, because 0 is the player's.
    /// </summary>
    public Task<Driver> GenerateNPCsCar(int index, CancellationToken cancellation) =>
        GenerateNPCsCar(startPos[index], index, cancellation);

    public async Task<Driver> GenerateChallengeModeNPCCar(int npcId, CancellationToken cancellation)
    {
        var driver = SpawnNPC(await Load(Const.CHALLENGE_MODE_AI_PLAYER_TEMPLATE_ADDRESS, cancellation), startPos[0], npcId);
        var (car, first) = (driver.Object, wayPointList.CheckPoints[0]);
        car.FindInTree<FlagAndName>(includeInactive: true)?.DisplayFlagAndName(Profile(npcId));
        car.Find<WaypointProgressTracker>()?.SetTargetPoint(first, first.GetSmartWaypoint());
        GameCarModel.Instance().SetCar(1, car);
        foreach (var renderer in car.AllInTree<Renderer>(includeInactive: true))
        {
            // The with expression makes a changed copy, so other holders of the same material keep
            // their look.
            renderer.Material = renderer.Material with { Dither = RivalDither };
        }
        return driver;
    }

    /// <summary>A car in every slot of the even grid, all hidden until their entrances. Gives the player's.</summary>
    public async Task<SceneObject> GenerateCars(bool includePlayer)
    {
        var player = (await GeneratePlayersCar(includePlayer, default)).Object;
        // The loads run together and may end in any order; SetCar sorts by index, so the register
        // still follows the slots. Slot 0 is passed as 1, lowered to 0 to look up its id, and
        // registered at 1.
        await Task.WhenAll(startPos.Select((start, slot) => InstantiateCars(start, slot + 1)));
        player.Active = false;
        return player;
    }

    /// <summary><paramref name="index"/> counts the computer cars from 1.</summary>
    public async Task InstantiateCars(SceneObject start, int index) =>
        (await GenerateNPCsCar(start, index - 1, default)).Object.Active = false;

    public void SetupKite(Driver driver, int wingId)
    {
        var wings = WingDesignDataManager.Instance();
        // The id must have wing data, since a null here would throw before the wing or the
        // material is changed.
        driver.Kite.ChangeKite(wings.GetWingData(wingId)!.Glider);
        if (wings.IsKite(wingId)) driver.Kite.ChangeWing(wingId);
        else driver.Kite.ChangeMaterial(wingId);
    }

    public void SetNPCAvatar(Driver driver, Template? avatarSet)
    {
        // Reads the outfit from the template's prototype, without instantiating it. With no set,
        // no AvaterSet on it or no CharaCustom, the figure stays as SetupAvatarModel left it.
        if (avatarSet?.Prototype.Find<AvaterSet>() is { } outfit) driver.Avatar.CharaCustom?.SetUpCaseNPC(outfit);
    }

    public void ArrangeParameter(SceneObject car)
    {
        car.Get<StandardCarController>().m_Topspeed = NPCStatusDataRepository.Instance().GetStartSpeed(Status.NPCLevel);
        car.Get<StandardCarAIControl>().SetDistanceThreshold();
    }

    /// <summary>
    /// Either the billboard type or the stored preference is enough, but neither counts unless
    /// IsUseHome holds. A preference that was never stored reads as 0, so faces are off by default.
    /// </summary>
    public bool IsNPCBillboardFaceAndName() => Status.IsUseHome()
        && (Status.GetNPCBillboardUIType() is FaceBillboard || Preferences.GetInt(Const.SHOW_NPC_FACE_NAME, 0) == 1);

    /// <summary>
    /// The face type brings the flag with it, and a preference that was never stored reads as 1, so
    /// flags are on by default.
    /// </summary>
    public bool DisplayFlagAndName() => Status.IsUseHome()
        && (Status.GetNPCBillboardUIType() is FaceBillboard or FlagBillboard || Preferences.GetInt(Const.SHOW_NPC_FLAG_NAME, 1) == 1);

    protected override void OnCreate()
    {
        // Only in its own stage: the one that it replaces may still be loaded.
        var stage = Object.Root.Tree();
        startPosParent = stage.First(each => each.Tag == Tag.START_POS);
        playerStartPos = stage.First(each => each.Tag == Tag.PLAYER_START_POS);
        // Empties the register before any spawn; otherwise cars of an earlier field would keep the
        // places that this one does not overwrite.
        GameCarModel.Instance().ResetCars();
    }

    static NPCProfileDataList.NPCProfileData Profile(int npcId) => NPCProfileDataRepository.Instance().GetProfileData(npcId);

    async Task<Template> Load(string address, CancellationToken cancellation)
    {
        // The load is not given the token, so it is checked on both sides. A cancel during the
        // load is noticed only when that ends, but still before a car is instantiated.
        cancellation.ThrowIfCancellationRequested();
        var template = await Assets.Load<Template>(address).AddTo(this);
        cancellation.ThrowIfCancellationRequested();
        return template;
    }

    Driver SpawnPlayer(Template template, bool isInGrid)
    {
        // Must come before the instantiation below, which reads the start's position.
        if (!isInGrid) MovePlayerStartPos();
        var car = template.Instantiate(playerStartPos.Position, playerStartPos.Rotation, Object.Child(Const.CAR_PARENT_NAME));
        GameCarModel.Instance().SetPlayerCar(car);
        var driver = car.Get<Driver>();
        driver.SetupBrumble(npc: false);
        driver.SetupAvatarModel();
        SetupKite(driver, DriverCustomizeStatusManager.Instance().WingId);
        driver.Avatar.CharaCustom?.SetUpCasePlayer();
        return driver;
    }

    async Task<Driver> GenerateNPCsCar(SceneObject slot, int index, CancellationToken cancellation)
    {
        var template = await Load(Const.AI_PLAYER_TEMPLATE_ADDRESS, cancellation);
        // With no matched list, or one shorter than the field, the id is 0.
        var npcId = Status.matchedNPCIds?.ElementAtOrDefault(index) ?? 0;
        var driver = SpawnNPC(template, slot, npcId);
        var (car, first) = (driver.Object, wayPointList.CheckPoints[0]);

        if (IsNPCBillboardFaceAndName()) car.FindInTree<FaceAndName>(includeInactive: true)?.DisplayFaceAndName(Profile(npcId));
        if (DisplayFlagAndName()) car.FindInTree<FlagAndName>(includeInactive: true)?.DisplayFlagAndName(Profile(npcId));
        // Measured from the spawned car, so cars in different slots can begin on different driving
        // lines.
        car.Find<WaypointProgressTracker>()?.SetTargetPoint(first, first.GetNearestSmartWaypoint(car.Position));
        ArrangeParameter(car);
        GameCarModel.Instance().SetCar(index + 1, car);
        return driver;
    }

    // Each has a parent to itself, because that is what a knock moves.
    Driver SpawnNPC(Template template, SceneObject slot, int npcId)
    {
        // The world's origin in this object's frame, so the carrier starts there wherever this
        // object stands.
        var carrier = Object.AddChild(Const.AI_CAR_PARENT_NAME, Object.PointToLocal(Vector3.Zero));
        var driver = template.Instantiate(slot.Position, slot.Rotation, carrier).Get<Driver>();
        driver.SetupBrumble(npc: true);
        driver.SetupAvatarModel(npcId);
        SetupKite(driver, Dice.Range(1, WingDesignDataManager.Instance().GetMasterData().WingDesignList.Count));
        SetNPCAvatar(driver, Profile(npcId).AvatarSet);
        return driver;
    }
}
