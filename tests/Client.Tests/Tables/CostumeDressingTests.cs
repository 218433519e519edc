namespace Ironlark.Client.Tests;

/// <summary>How a costume's parts are put on a skeleton, with and without its parent "Ani".</summary>
public sealed class CostumeDressingTests : LoggedWorld
{
    private const int Uniform = 4;

    private readonly Material _made;

    public CostumeDressingTests()
    {
        var tables = new Node("Tables");
        _made = new Material(Shaders.Unlit);
        (zelGlobalData.ms_QualityLevel, zelGlobalData.ms_QualityOption, zelGlobalData.ms_QaulityModel) = (
            QualityLevel.Best,
            QualityOption.HD,
            QaulityModel.Ingame
        );
        _made.SetColor("_Color", Color.Blue);
        tables.Add<zelAssetbundleLoader>();
        TestBundles.Offer("parts_1.1.1", Costume("Uniform_HD"));
        var costumes = tables.Add<zelTableCostume>();
        costumes.m_AssetbundleResourceName = "parts";
        costumes.m_CostumeList.Add(new() { m_Id = Uniform, m_Resources = "Uniform" });
    }

    /// <summary>
    /// The parts hang on "Ani" and find their bones there only, keep the materials they were made with, and a
    /// missing bone is logged in the costume's own words.
    /// </summary>
    [Fact]
    public void ACostumeLooksForItsBonesUnderAniAndSwitchesNoMaterial()
    {
        var wearer = new Node("Wearer");
        wearer.AddChild("Decoy").AddChild("Head");
        wearer.AddChild("Ani").AddChild("Bip001").AddChild("Head");
        var request = new zelTableCostume.ItemInfo { Bone = wearer, CostumeID = Uniform };

        Run(zelTableCostume.Instance.SetCostumeModel(request));

        var part = Assert.Single(request.OutCostumeModelList);
        var skin = part.Require<SkinnedMeshRenderer>();
        Assert.Equal(("Ani", true), (part.Parent?.Name, part.ActiveSelf));
        Assert.Equal(["Wearer/Ani/Bip001", null, "Wearer/Ani/Bip001/Head"], skin.Bones.Select(bone => bone?.Path));
        Assert.Equal(Color.Blue, skin.SharedMaterial!.GetColor("_Color"));
        Assert.Equal(["Not Find Bone name: Tail smr.gameObject.name: Mesh"], Lines);
    }

    /// <summary>
    /// Without "Ani" a costume for a request hangs on the root bone and finds its bones below it; an outfit's
    /// costume gets no parent, and so none of its bones.
    /// </summary>
    [Fact]
    public void WithoutAniARequestUsesTheRootBoneAndAnOutfitNoParent()
    {
        var wearer = new Node("Wearer");
        wearer.AddChild("Bip001").AddChild("Head");
        var request = new zelTableCostume.ItemInfo { Bone = wearer, CostumeID = Uniform };
        var outfit = new zelActor.EquipParam();
        outfit.SetEquip(EquipKindType.Costume, Uniform);
        outfit.SetBone(wearer);

        Run(zelTableCostume.Instance.SetCostumeModel(request));
        Run(zelTableCostume.Instance.LoadCostumeModel(outfit));

        var asked = Assert.Single(request.OutCostumeModelList);
        Assert.Equal("Bip001", asked.Parent?.Name);
        Assert.Equal("Wearer/Bip001/Head", asked.Require<SkinnedMeshRenderer>().Bones[2]?.Path);
        var worn = Assert.Single(outfit.m_Equip[EquipKindType.Costume].ModelList);
        Assert.Null(worn.Parent);
        Assert.False(worn.ActiveSelf);
        Assert.All(worn.Require<SkinnedMeshRenderer>().Bones, Assert.Null);
        Assert.Equal(4, ErrorLines.Count(line => line.StartsWith("Not Find Bone name: ", StringComparison.Ordinal)));
    }

    /// <summary>A mesh whose switch would put a red material on it.</summary>
    private Node Costume(string name)
    {
        var template = Node.CreateTemplate(name);
        var mesh = template.AddChild("Mesh");
        var skin = mesh.Add<SkinnedMeshRenderer>();
        skin.Bones = [template.AddChild("Bip001"), template.AddChild("Tail"), template.AddChild("Head")];
        skin.SharedMaterial = _made;
        var red = new Material(Shaders.Unlit);
        red.SetColor("_Color", Color.Red);
        mesh.Add<zelMaterialSwitchingController>().m_Material.m_MatList.Add(red);
        return template;
    }

    private void Run(Routine routine)
    {
        zelTableCostume.Instance.StartRoutine(routine);
        Step(4);
    }
}
