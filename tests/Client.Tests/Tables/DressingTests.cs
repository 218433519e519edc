/*
 * Dresses a small skeleton from the item, looks and costume tables and checks where parts hang,
 * which bones they bind to and what is logged. The constructor builds a pilot, an offered bundle
 * of templates and the table rows; each test then fills a request or an outfit and hands it to a
 * table. SetEquipModel finishes within its call, while the other builds are routines that Run
 * starts and gives four frames. Requests collect their parts in an output list, outfits in the
 * ModelList of each slot. Quality level, log switch and table instances are static, so they reach
 * beyond the object a test holds.
 */
namespace Ironlark.Client.Tests;

public sealed class DressingTests : LoggedWorld
{
    /// <summary>
    /// Ids of rows in three different tables: Rifle and Suit are items, Hair is a look and Uniform
    /// a costume. The expected log texts below contain some of these ids as digits, so renumbering
    /// a row means changing those texts too.
    /// </summary>
    private const int Rifle = 1;
    private const int Suit = 2;
    private const int Hair = 3;
    private const int Uniform = 4;

    /// <summary>
    /// Items that each lack one thing: Bare names a model the bundle does not hold, Shapeless has a
    /// model but the skin type None, and Lamp has a model but an effect the bundle does not hold.
    /// </summary>
    private const int Bare = 5;
    private const int Shapeless = 6;
    private const int Lamp = 7;

    // A costume and a hair style whose models the bundle lacks.
    private const int Unsewn = 8;
    private const int Unstyled = 9;

    private readonly Node _pilot;
    private readonly Node _tables;

    public DressingTests()
    {
        // Made once the world is: a field's initialiser would run before it.
        _pilot = new("Pilot");
        _tables = new("Tables");
        (zelGlobalData.ms_QualityLevel, zelGlobalData.ms_QualityOption, zelGlobalData.ms_QaulityModel) = (
            QualityLevel.Best,
            QualityOption.HD,
            QaulityModel.Ingame
        );
        // The skeleton has no bone called Tail, though the skinned templates ask for one. Head is
        // scaled by 2 so that an effect which took over its bone's scale would show it.
        var root = _pilot.AddChild("Ani").AddChild("Bip001");
        root.AddChild("Head").LocalScale = new Vector3(2, 2, 2);
        root.AddChild("Bip001 Prop2");

        // The number in Weapon_2 is what picks the bone "Bip001 Prop2"; the position is there to
        // be found again on the dressed part.
        var rifle = Node.CreateTemplate("Rifle_HD");
        rifle.AddChild("Weapon_2").LocalPosition = new Vector3(1, 2, 3);
        _tables.Add<zelAssetbundleLoader>();
        var glow = Node.CreateTemplate("Glow");
        glow.LocalPosition = new Vector3(0, 1, 0);
        // Cloth exists in both qualities because one test switches between them. The rifle exists
        // only as HD, which fits the Best level set above.
        TestBundles.Offer("parts_1.1.1", rifle, Skin("Cloth_HD"), Skin("Cloth_Low"), glow);

        var items = _tables.Add<zelTableItem>();
        items.m_AssetbundleResourceName = "parts";
        items.m_Item.Add(
            new()
            {
                m_Id = Rifle,
                m_Kind = EquipKindType.Weapon,
                m_Item_resources = "Rifle",
                m_Skin_Type = Item_Resources_SkinType.Link,
                m_ItemEffectList = [new() { m_BoneName = "Head", m_EffectFileName = "Glow" }],
            }
        );
        items.m_Item.Add(
            new()
            {
                m_Id = Suit,
                m_Kind = EquipKindType.Suit,
                m_Item_resources = "Cloth",
                m_Skin_Type = Item_Resources_SkinType.Skin,
            }
        );
        items.m_Item.Add(
            new()
            {
                m_Id = Bare,
                m_Kind = EquipKindType.Suit,
                m_Item_resources = "Nothing",
                m_Skin_Type = Item_Resources_SkinType.Skin,
            }
        );
        items.m_Item.Add(
            new()
            {
                m_Id = Shapeless,
                m_Kind = EquipKindType.Suit,
                m_Item_resources = "Cloth",
                m_Skin_Type = Item_Resources_SkinType.None,
            }
        );
        items.m_Item.Add(
            new()
            {
                m_Id = Lamp,
                m_Kind = EquipKindType.Weapon,
                m_Item_resources = "Rifle",
                m_Skin_Type = Item_Resources_SkinType.Link,
                m_ItemEffectList = [new() { m_BoneName = "Head", m_EffectFileName = "Missing" }],
            }
        );

        var looks = _tables.Add<zelTableCharacterCustomizing>();
        looks.m_CharacterCustomizing.Add(
            new()
            {
                m_Index = Hair,
                m_Customizing_type = CustomizingType.Hair,
                m_Prefab_name = "Cloth",
                m_Version = "1.1.1",
            }
        );
        looks.m_CharacterCustomizing.Add(
            new()
            {
                m_Index = Unstyled,
                m_Customizing_type = CustomizingType.Hair,
                m_Prefab_name = "Nothing",
                m_Version = "1.1.1",
            }
        );
        // The only dye in the list. The hair request names no colour, and its test expects this
        // one on the part.
        looks.m_DyeColorList.Add(new() { m_Color = Color.Red });

        // Uniform reuses the Cloth models, so a costume and a suit differ here only in the table
        // that builds them.
        var costumes = _tables.Add<zelTableCostume>();
        costumes.m_AssetbundleResourceName = "parts";
        costumes.m_CostumeList.Add(new() { m_Id = Uniform, m_Resources = "Cloth" });
        costumes.m_CostumeList.Add(new() { m_Id = Unsewn, m_Resources = "Nothing" });
    }

    [Theory]
    [InlineData(QualityLevel.Best, "Cloth_HD 2(Clone)")]
    [InlineData(QualityLevel.Low, "Cloth_Low 2(Clone)")]
    public void ASkinIsBoundByBoneNameAndAMissingBoneKeepsItsPlace(QualityLevel quality, string name)
    {
        // Must come before the build, which picks Cloth_HD or Cloth_Low by this level.
        zelGlobalData.ms_QualityLevel = quality;
        var request = new zelTableItem.ItemInfo { Bone = _pilot, EquipID = Suit };

        zelTableItem.Instance.SetEquipModel(request);

        var part = Assert.Single(request.OutEquipModelList);
        Assert.Equal(
            ($"Pilot/Ani/{name}", "TARN_PLAYER", EquipKindType.Suit),
            (part.Path, Layers.NameOf(part.Layer), request.m_OutKind)
        );
        // Tail is the second of the template's three bones and the pilot lacks it, so its place
        // holds null. Were it dropped, Head would move from index 2 to 1 and the mesh would follow
        // the wrong bone.
        Assert.Equal(
            [_pilot.FindDeep("Bip001"), null, _pilot.FindDeep("Head")],
            part.Require<SkinnedMeshRenderer>().Bones
        );
    }

    [Theory]
    [InlineData(true, "Wearer/Ani/Bip001/Head")]
    [InlineData(false, "Wearer/Decoy/Head")]
    public void AnItemBuiltAtOnceLooksForItsBonesUnderTheSkeletonOnly(bool atOnce, string head)
    {
        var wearer = new Node("Wearer");
        // Added before "Ani", so a search over the whole wearer meets this Head first. That is how
        // the two builds can be told apart: the one at once looks below "Ani" only, the one in
        // steps takes the decoy.
        wearer.AddChild("Decoy").AddChild("Head");
        wearer.AddChild("Ani").AddChild("Bip001").AddChild("Head");
        var request = new zelTableItem.ItemInfo { Bone = wearer, EquipID = Suit };

        if (atOnce)
            zelTableItem.Instance.SetEquipModel(request);
        else
            Run(zelTableItem.Instance.SetEquipModelCT(request));

        var part = Assert.Single(request.OutEquipModelList);
        Assert.Equal(head, part.Require<SkinnedMeshRenderer>().Bones[2]?.Path);
    }

    /// <summary>A skeleton without its parent "Ani" gets skinned parts that hang nowhere, still bound to its bones.</summary>
    [Fact]
    public void ASkinWithoutTheSkeletonsParentHangsNowhere()
    {
        var wearer = new Node("Wearer");
        wearer.AddChild("Bip001").AddChild("Head");
        var request = new zelTableItem.ItemInfo { Bone = wearer, EquipID = Suit };

        Run(zelTableItem.Instance.SetEquipModelCT(request));

        var part = Assert.Single(request.OutEquipModelList);
        Assert.Null(part.Parent);
        Assert.Equal("Wearer/Bip001/Head", part.Require<SkinnedMeshRenderer>().Bones[2]?.Path);
    }

    /// <summary>
    /// All three routines are started on the item table, whose node outlives the wearer, and she is
    /// destroyed before any frame is stepped. The test needs each routine to be still waiting at
    /// that moment: one that finished inside StartRoutine would have filled its list already.
    /// </summary>
    [Fact]
    public void AWearerGoneWhileHerModelLoadsIsNotDressed()
    {
        var wearer = new Node("Wearer");
        wearer.AddChild("Ani").AddChild("Bip001");
        var request = new zelTableItem.ItemInfo { Bone = wearer, EquipID = Suit };

        var hair = new zelTableCharacterCustomizing.ItemInfo { Bone = wearer, EquipID = Hair };
        var costume = new zelTableCostume.ItemInfo { Bone = wearer, CostumeID = Uniform };

        zelTableItem.Instance.StartRoutine(zelTableItem.Instance.SetEquipModelCT(request));
        zelTableItem.Instance.StartRoutine(zelTableCharacterCustomizing.Instance.SetEquipModel(hair));
        zelTableItem.Instance.StartRoutine(zelTableCostume.Instance.SetCostumeModel(costume));
        wearer.DestroyNow();
        // Four frames in which the routines started above can go on and find the wearer gone.
        Run(RowAssets.Loaded);

        Assert.Empty(request.OutEquipModelList.Concat(hair.OutEquipModelList).Concat(costume.OutCostumeModelList));
    }

    [Fact]
    public void AWeaponHangsOnThePropBoneOfItsNumber()
    {
        var request = new zelTableItem.ItemInfo { Bone = _pilot, EquipID = Rifle };

        Run(zelTableItem.Instance.SetEquipModelCT(request));

        var part = Assert.Single(request.OutEquipModelList);
        Assert.Equal(("Bip001 Prop2", new Vector3(1, 2, 3)), (part.Parent!.Name, part.LocalPosition));
    }

    /// <summary>An effect keeps its own size on a scaled bone, and sits where its template says.</summary>
    [Fact]
    public void AnEffectHangsOnItsBoneAtItsOwnSize()
    {
        var request = new zelTableItem.ItemInfo { Bone = _pilot, EquipID = Rifle };

        Run(zelTableItem.Instance.SetEquipModelCT(request));

        var effect = Assert.Single(request.m_EquipEffectList);
        Assert.Equal(("Head", new Vector3(0, 1, 0)), (effect.Parent!.Name, effect.LocalPosition));
        // Head has scale 2, so the effect needs a local scale of 0.5 to reach a world scale of 1.
        // Its local position is still the template's (0, 1, 0), not halved along with it.
        Assert.Equal(Vector3.One, effect.WorldScale);
    }

    [Fact]
    public void DyeingHairLeavesItsTemplateAlone()
    {
        var request = new zelTableCharacterCustomizing.ItemInfo { Bone = _pilot, EquipID = Hair };

        Run(zelTableCharacterCustomizing.Instance.SetEquipModel(request));

        // Read after the run, when the model has been loaded. The dye has to go on a material of
        // the part's own: colouring the shared one would turn the template red, and with it later
        // hair made from it.
        var template = zelTableCharacterCustomizing.Instance.GetCharacterCustomizingByIndex(Hair)!.GetModel()!;
        Assert.Equal(Color.Red, request.OutEquipModelList[0].Require<Renderer>().SharedMaterial!.GetColor("_Color"));
        Assert.NotEqual(
            Color.Red,
            template.GetInChildren<Renderer>(includeInactive: true)!.SharedMaterial!.GetColor("_Color")
        );
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AnOutfitIsBuiltHiddenExceptForWhatIsWornAlready(bool worn, int parts)
    {
        var outfit = new zelActor.EquipParam();
        outfit.SetEquip(EquipKindType.Suit, Suit);
        outfit.SetEquip(EquipKindType.Costume, Uniform);
        outfit.SetFaceAndHair(CustomizingType.Hair, Hair);
        outfit.SetBone(_pilot);
        // The suit, costume and hair slots in one list. They are taken after the outfit is filled,
        // and the same slot objects are marked as worn and counted below.
        var slots = outfit.m_Equip.Values.Concat(outfit.m_HairAndFace.Values).ToList();
        slots.ForEach(slot => slot.IsExist = worn);

        Run(zelTableItem.Instance.LoadEquipModel(outfit));
        Run(zelTableCostume.Instance.LoadCostumeModel(outfit));
        Run(zelTableCharacterCustomizing.Instance.LoadCustomizingModel(outfit));

        Assert.All(slots, slot => Assert.Equal(parts, slot.ModelList.Count));
        // This search passes over inactive nodes. With nothing worn, each slot has its one part,
        // so finding no renderer shows that the parts are hidden; with everything worn there is
        // none to find.
        Assert.Empty(_pilot.GetAllInChildren<Renderer>());
    }

    /// <summary>A slot of item 0 is an empty slot, even where the table happens to hold a row of that id.</summary>
    [Fact]
    public void AnOutfitPassesOverAnEmptySlot()
    {
        var items = zelTableItem.Instance;
        // The row with id 0 borrows the suit's working model, so a build that did not skip the
        // slot would really produce a part.
        var suit = items.GetEquipItemByID(Suit)!;
        items.m_Item.Add(
            new()
            {
                m_Id = 0,
                m_Kind = suit.m_Kind,
                m_Item_resources = suit.m_Item_resources,
                m_Skin_Type = suit.m_Skin_Type,
            }
        );
        var outfit = new zelActor.EquipParam();
        outfit.SetEquip(EquipKindType.Suit, 0);
        outfit.SetBone(_pilot);
        // Stands for a part already in the slot: the build must neither clear the list nor add to
        // it.
        var kept = new Node("Kept");
        outfit.m_Equip[EquipKindType.Suit].ModelList.Add(kept);

        Run(items.LoadEquipModel(outfit));

        Assert.Equal([kept], outfit.m_Equip[EquipKindType.Suit].ModelList);
        // Outfit parts are built inactive, so the search has to include inactive nodes to notice
        // one.
        Assert.Empty(_pilot.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true));
    }

    /// <summary>
    /// What a build that meets something missing writes: an error written always where the build calls it an error,
    /// and a developer note where it only logs (the switch is on here, so that the notes are seen at all).
    /// </summary>
    [Theory]
    [InlineData("at once", Bare, "not find ModelRes id: 5 name: ", "")]
    [InlineData("step by step", Bare, "", "not find ModelRes id: 5 name: ")]
    [InlineData("outfit", Bare, "", "not find ModelRes id: 5 name: ")]
    [InlineData(
        "at once, bundle gone",
        Bare,
        "load failed assetbundle name: parts_1.1.1|not find ModelRes id: 5 name: ",
        ""
    )]
    [InlineData("effect, bundle gone", Rifle, "", "load failed assetbundle name: parts_1.1.1|error res")]
    [InlineData("step by step", Lamp, "error res", "")]
    [InlineData("at once", Shapeless, "Skin 타입이 설정되지 않았음. id: 6", "")]
    [InlineData("at once", Suit, "Not Find Bone name: Tail,   smr.gameObject.name: Mesh", "")]
    [InlineData("costume outfit", Unsewn, "not find ModelRes id: 8", "")]
    [InlineData("costume request", Unsewn, "", "not find ModelRes id: 8")]
    [InlineData("looks outfit", Unstyled, "not find ModelRes id: 9", "")]
    [InlineData("looks request", Unstyled, "", "not find ModelRes id: 9")]
    public void WhatIsMissingIsLoggedAsTheBuildSays(string build, int id, string errors, string notes)
    {
        zelGlobalData.ms_WriteLog = true;
        var request = new zelTableItem.ItemInfo { Bone = _pilot, EquipID = id };
        var loader = zelAssetbundleLoader.Instance!;
        // The name picks the way of building, and the same gap can be an error in one and a note
        // in another: Bare is an error at once but a note step by step, and a costume is an error
        // in an outfit but a note in a request.
        switch (build)
        {
            case "at once":
                zelTableItem.Instance.SetEquipModel(request);
                break;
            case "step by step":
                Run(zelTableItem.Instance.SetEquipModelCT(request));
                break;
            case "outfit":
                var outfit = new zelActor.EquipParam();
                outfit.SetEquip(EquipKindType.Suit, id);
                outfit.SetBone(_pilot);
                Run(zelTableItem.Instance.LoadEquipModel(outfit));
                break;
            case "at once, bundle gone":
                // Emptied before the first load, so the bundle failure is logged ahead of the
                // missing model, in the order the row expects.
                loader.m_DataList.Clear();
                zelTableItem.Instance.SetEquipModel(request);
                break;
            case "costume outfit" or "looks outfit":
                // The id goes into both slots, but only one of the two loaders below runs, so the
                // slot meant for the other table is not looked at.
                var worn = new zelActor.EquipParam();
                worn.SetEquip(EquipKindType.Costume, id);
                worn.SetFaceAndHair(CustomizingType.Hair, id);
                worn.SetBone(_pilot);
                Run(
                    build == "costume outfit"
                        ? zelTableCostume.Instance.LoadCostumeModel(worn)
                        : zelTableCharacterCustomizing.Instance.LoadCustomizingModel(worn)
                );
                break;
            case "costume request":
                Run(zelTableCostume.Instance.SetCostumeModel(new() { Bone = _pilot, CostumeID = id }));
                break;
            case "looks request":
                Run(zelTableCharacterCustomizing.Instance.SetEquipModel(new() { Bone = _pilot, EquipID = id }));
                break;
            case "effect, bundle gone":
                // The model is cached already, so that only its effects ask for the bundle.
                zelTableItem.Instance.GetEquipItemByID(id)!.Load();
                loader.m_DataList.Clear();
                Run(zelTableItem.Instance.SetEquipModelCT(request));
                break;
        }
        // Switched off before the assertions, because a failing one leaves the method and the
        // static switch would stay on for later tests.
        zelGlobalData.ms_WriteLog = false;

        // Errors are compared whole and in order, so an empty text means that none was written.
        Assert.Equal(errors, string.Join("|", ErrorLines));
        // Notes are first narrowed to lines equal to an expected one, since other developer notes
        // may be written while the switch is on. Order and repeats still count: the same note
        // logged twice would appear twice in the joined text.
        Assert.Equal(notes, string.Join("|", InfoLines.Where(line => notes.Split('|').Contains(line))));
    }

    /// <summary>
    /// A template with one skinned mesh bound to Bip001, Tail and Head, in that order; tests rely
    /// on Head being index 2. The bones here supply the names to look for on the wearer, and "Mesh"
    /// is the name quoted in the missing bone message.
    /// </summary>
    private static Node Skin(string name)
    {
        var template = Node.CreateTemplate(name);
        var skin = template.AddChild("Mesh").Add<SkinnedMeshRenderer>();
        skin.Bones = [template.AddChild("Bip001"), template.AddChild("Tail"), template.AddChild("Head")];
        skin.SharedMaterial = new Material(Shaders.Unlit);
        return template;
    }

    /// <summary>
    /// Runs a routine of any of the three tables on the item table, then steps four frames of 0.02
    /// seconds. A build that needs more frames would still be unfinished when the assertions read
    /// its result.
    /// </summary>
    private void Run(Routine routine)
    {
        zelTableItem.Instance.StartRoutine(routine);
        for (int frame = 0; frame < 4; frame++)
            World.Step(0.02f);
    }
}
