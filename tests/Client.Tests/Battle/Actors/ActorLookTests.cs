namespace Ironlark.Client.Tests;

/// <summary>What an actor's model shows of its state: materials and the ring at its feet.</summary>
public sealed class ActorLookTests : LoggedWorld
{
    // A slot of the wanted item counts as worn only while it shows models; armour that a costume stripped of its
    // models, keeping their ids, is built again.
    [Fact]
    public void A_wanted_item_is_taken_as_worn_only_while_its_slot_shows_models()
    {
        new Node("Items").Add<zelTableItem>();
        new Node("Costumes").Add<zelTableCostume>();
        new Node("Customizing").Add<zelTableCharacterCustomizing>();
        var actor = new Node("Pilot").Add<zelActor>(pilot => pilot.Enabled = false);
        actor.m_EquipModelMap[EquipKindType.Helmet] = new() { m_ItemID = 5 };
        actor.m_EquipModelMap[EquipKindType.Weapon] = new() { m_ItemID = 7, m_ModelList = [new Node("Rifle")] };
        var look = new zelActor.EquipParam();
        look.SetEquip(EquipKindType.Helmet, 5);
        look.SetEquip(EquipKindType.Weapon, 7);

        actor.StartRoutine(actor.UpdateEquipAll(look, actor.Node, false, false));
        Step(3);

        Assert.Equal(
            (false, true),
            (look.m_Equip[EquipKindType.Helmet].IsExist, look.m_Equip[EquipKindType.Weapon].IsExist)
        );
    }

    // An account keeps a costume through every change of the content, so a worn costume may be one that the tables no
    // longer hold: it is not shown, and the armour beneath it is built instead of the look failing half made.
    [Fact]
    public void A_costume_that_the_tables_lack_leaves_the_armour_in_view()
    {
        new Node("Items").Add<zelTableItem>();
        new Node("Costumes").Add<zelTableCostume>();
        new Node("Customizing").Add<zelTableCharacterCustomizing>();
        var actor = new Node("Pilot").Add<zelActor>(pilot => pilot.Enabled = false);
        var look = new zelActor.EquipParam();
        look.SetEquip(EquipKindType.Helmet, 5);
        look.SetEquip(EquipKindType.Costume, 99);

        actor.StartRoutine(actor.UpdateEquipAll(look, actor.Node, true, false));
        Step(3);

        var worn = actor.m_EquipModelMap.Where(slot => slot.Value.m_ItemID != 0).Select(slot => slot.Key);
        Assert.Equal([EquipKindType.Helmet], worn.ToArray());
    }

    // A whole look makes the actor's material copies while the old hair still hangs, then puts the new hair in its
    // slot and dyes it in the look's own colours on those copies, leaving the loaded material alone.
    [Fact]
    public void A_whole_look_dyes_the_new_hair_in_its_own_colours_on_the_actors_copies()
    {
        new Node("Items").Add<zelTableItem>();
        new Node("Costumes").Add<zelTableCostume>();
        new Node("Customizing").Add<zelTableCharacterCustomizing>();
        var actor = new Node("Pilot").Add<zelActor>(pilot => pilot.Enabled = false);
        var (oldHair, newHair) = (Hair(actor, "Braid"), Hair(actor, "Bob"));
        var loaded = newHair.SharedMaterial!;
        actor.m_FaceOrHairModelMap[CustomizingType.Hair] = new() { m_ItemID = 11, m_ModelList = [oldHair.Node] };
        var look = new zelActor.EquipParam();
        look.SetFaceAndHair(CustomizingType.Hair, 12);
        var wanted = look.m_HairAndFace[CustomizingType.Hair];
        wanted.ModelList.Add(newHair.Node);
        (wanted.m_HairColor, wanted.m_HairColor_2, wanted.m_HairColor_3) = (Color.Red, Color.Green, Color.Blue);

        actor.StartRoutine(actor.UpdateEquipAll(look, actor.Node, false, false));
        Step(3);

        var copy = newHair.SharedMaterial!;
        Assert.NotSame(loaded, copy);
        Assert.Equal(
            (Color.Red, Color.Green, Color.Blue),
            (copy.GetColor("_Color"), copy.GetColor("_SubColor1"), copy.GetColor("_SubColor2"))
        );
        Assert.Equal(Color.Black, loaded.GetColor("_Color"));
        Assert.Contains(oldHair, actor.m_RenderList);
    }

    // Re-dyeing a hair slot colours each shown renderer's own materials: a material that other renderers share and a
    // hidden strand keep their colours.
    [Fact]
    public void Redyeing_hair_colours_only_the_own_materials_of_its_shown_renderers()
    {
        new Node("Customizing").Add<zelTableCharacterCustomizing>(table =>
        {
            table.m_CharacterCustomizing.Add(
                new()
                {
                    m_Index = 12,
                    m_Customizing_type = CustomizingType.Hair,
                    m_Color_index = 3,
                }
            );
            table.m_DyeColorList.Add(
                new()
                {
                    m_Index = 3,
                    m_Color = Color.Red,
                    m_Color_2 = Color.Green,
                    m_Color_3 = Color.Blue,
                }
            );
        });
        var actor = new Node("Pilot").Add<zelActor>(pilot => pilot.Enabled = false);
        var (bob, strand) = (Hair(actor, "Bob"), Hair(actor, "Strand"));
        strand.Node.SetParent(bob.Node);
        strand.Node.SetActive(false);
        var shared = bob.SharedMaterial!;
        var slot = new zelActor.EquipModel { m_ItemID = 12, m_ModelList = [bob.Node] };

        slot.UpdateHairColor();

        var own = bob.Materials[0]!;
        Assert.NotSame(shared, own);
        Assert.Equal(
            (Color.Red, Color.Green, Color.Blue),
            (own.GetColor("_Color"), own.GetColor("_SubColor1"), own.GetColor("_SubColor2"))
        );
        Assert.Equal(Color.Black, shared.GetColor("_Color"));
        Assert.Equal(Color.Black, strand.SharedMaterial!.GetColor("_Color"));
    }

    private static MeshRenderer Hair(zelActor aWearer, string aName)
    {
        var hair = new Node(aName).Add<MeshRenderer>(renderer =>
            renderer.SharedMaterials = [new Material(Shaders.Actor)]
        );
        hair.SharedMaterial!.SetColor("_Color", Color.Black);
        hair.Node.SetParent(aWearer.Node);
        return hair;
    }

    // Only the actor's own materials stay on a renderer, as the copies that its effects change; the others go. The
    // copies go with the actor.
    [Fact]
    public void A_renderer_keeps_only_the_copies_of_the_actors_own_materials()
    {
        var (skin, visor) = (new Material(Shaders.Actor), new Material(Shaders.Scenery));
        var actor = new Node("Pilot").Add<zelActor>(pilot => pilot.Enabled = false);
        var body = new Node("Body").Add<MeshRenderer>(renderer => renderer.SharedMaterials = [visor, skin]);
        var cloak = new Node("Cloak").Add<MeshRenderer>(renderer => renderer.SharedMaterials = [visor]);
        body.Node.SetParent(actor.Node);
        cloak.Node.SetParent(actor.Node);

        actor.BuildRenderMaterial();

        var copy = Assert.Single(body.Materials);
        Assert.NotSame(skin, copy);
        Assert.Same(copy, Assert.Single(actor.m_MaterialList).m_Mat);
        Assert.Same(body, Assert.Single(actor.m_RenderList));
        Assert.Same(visor, Assert.Single(cloak.SharedMaterials));

        actor.Node.DestroyNow();
        Assert.False(copy.IsAlive);
        Assert.True(skin.IsAlive);
        Assert.Empty(actor.m_MaterialList);
    }

    // The last entry of a model wins and switches on its light alone; a model without an entry, or an entry without a
    // light, leaves every light off, and a model without an entry is placed as the first entry says.
    [Theory]
    [InlineData("Hound", "Late", "[Blue]")]
    [InlineData("Wolf", "First", "")]
    [InlineData("Bare", "Bare", "")]
    public void A_models_placement_switches_on_its_own_light_alone(string aModel, string aEntry, string aLit)
    {
        var place = new Node("Stand").Add<zelActorOffsetDB>();
        place.m_OffsetDataList =
        [
            new()
            {
                m_Memo = "First",
                m_ActorPlayerType = ActorPlayerType.PVPDrone,
                m_ModelResName = "Cat",
                m_LightName = "Red",
            },
            new()
            {
                m_Memo = "Early",
                m_ActorPlayerType = ActorPlayerType.PVPDrone,
                m_ModelResName = "Hound",
                m_LightName = "Red",
            },
            new()
            {
                m_Memo = "Late",
                m_ActorPlayerType = ActorPlayerType.PVPDrone,
                m_ModelResName = "Hound",
                m_LightName = "Blue",
            },
            new()
            {
                m_Memo = "Bare",
                m_ActorPlayerType = ActorPlayerType.PVPDrone,
                m_ModelResName = "Bare",
            },
        ];
        var lights = new Node("Lights");
        foreach (var name in new[] { "Red", "Blue", "" })
            new Node(name).SetParent(lights);

        var entry = place.GetOffsetDataByPlayerTypeNName(ActorPlayerType.PVPDrone, aModel, lights);

        Assert.Equal(aEntry, entry?.m_Memo);
        Assert.Equal(
            aLit,
            string.Concat(lights.Children.ToArray().Where(light => light.ActiveSelf).Select(light => $"[{light.Name}]"))
        );
    }

    // The body dissolves in copies of the dissolve that keep the named parts of its look, and that a flash on the falling body takes back
    // to the plain values rather than to those of the materials they replaced; its visor goes at once.
    [Fact]
    public void A_dissolving_body_wears_copies_that_keep_its_look_and_return_to_plain_values()
    {
        var (skin, visor) = (new Material(Shaders.Actor), new Material(Shaders.Scenery));
        skin.SetFloat("_RimPower", 0.6f);
        skin.SetFloat("_RimSize", 0.3f);
        skin.SetFloat("_LightPower", 2);
        skin.SetColor("_Color", Color.Red);
        var dissolve = new Material(Shaders.Actor);
        dissolve.SetColor("_Color", Color.Blue);
        var actor = new Node("Pilot").Add<zelActor>(pilot => pilot.Enabled = false);
        var body = new Node("Body").Add<MeshRenderer>(renderer => renderer.SharedMaterials = [skin, visor]);
        body.Node.SetParent(actor.Node);
        actor.m_RenderList = [body];
        var motions = actor.Node.Add<zelMotionDB>(db => db.m_DeadDissolve.m_DeadDissolveMaterial = dissolve);
        var model = actor.Node.Add<zelMotionContorller>(controller =>
            (controller.m_MotionDB, controller.m_SelfActor) = (motions, actor)
        );

        model.CallBack_DeadDissolveBegin();

        var copy = Assert.Single(body.SharedMaterials)!;
        var record = Assert.Single(actor.m_MaterialList);
        Assert.Same(copy, record.m_Mat);
        Assert.Equal((1.1f, 0.6f), (copy.GetFloat("_DissolveValue"), copy.GetFloat("_RimPower")));
        // The tint is the dissolve's own: only the named parts of the look are taken over.
        Assert.Equal(Color.Blue, copy.GetColor("_Color"));
        Assert.Equal((1f, 0f, 0f), (record.m_OrLightPower, record.m_OrRimPower, record.m_OrRimSize));
        Assert.Equal((Color.Grey, Color.White), (record.m_OrColor, record.m_OrRimColor));
    }

    // A ring that nobody colours would show none of its three rings: an enemy's shows red, a pilot's green.
    [Theory]
    [InlineData(ActorPlayerType.Monster, MonsterType.EliteMonster, "AreaRing_R")]
    [InlineData(ActorPlayerType.PC, MonsterType.None, "AreaRing_G")]
    public void An_actors_ring_shows_in_the_colour_of_its_side(ActorPlayerType kind, MonsterType type, string shown)
    {
        var battle = new Node("Battle").Add<zelGameSystem>(system =>
            (system.Enabled, system.m_CurrentStage) = (false, new() { m_Type = StageType.Dungeon_Episode })
        );
        var actor = new Node("Fighter").Add<zelActor>(fighter =>
            (fighter.Enabled, fighter.m_ActorPlayerType, fighter.m_MonsterType) = (false, kind, type)
        );
        battle.m_CenterPC = kind == ActorPlayerType.PC ? actor : null;
        var ring = new Node("Ring");
        foreach (var name in (string[])["AreaRing_R", "AreaRing_B", "AreaRing_G"])
            new Node(name).SetParent(ring);
        ring.SetParent(actor.Node);
        actor.m_AreaRing = ring.Add<zelActorRing>();

        actor.SetVisibleAreaRing(true);

        Assert.True(ring.ActiveInHierarchy);
        Assert.Equal(
            [shown],
            Enumerable
                .Range(0, ring.ChildCount)
                .Select(ring.GetChild)
                .Where(child => child.ActiveSelf)
                .Select(child => child.Name)
        );
    }
}
