using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// Another player in the raid or revenge list: portrait, level, nickname and the kinds of cargo that her ships carry.
/// The two lists' rows differ only in their button and in what enables it.
/// </summary>
public abstract class ShipMainListItem : ListRow
{
    // The cargo icons by kind: Minerals, gold, energy, drone pieces, materials.
    private static readonly UserAssetType[] CargoIcons =
    [
        UserAssetType.Mineral,
        UserAssetType.Gold,
        UserAssetType.Battery,
        UserAssetType.DronePiece,
        UserAssetType.Material,
    ];

    private Picture m_UserIcon;
    private Label m_Level;
    private Label m_Nickname;
    private Node m_ItemGrid;
    private List<Node> m_GathringItemIconList;
    private float m_FirstIconX;
    private float m_IconStep;
    private Label m_AttackGatheringEmptyLabel;
    protected Button m_Attack;
    protected ShipEnemyInfoData m_EnemyInfo = new();

    /// <summary>Whether the row's button raids or avenges.</summary>
    protected abstract ShipPlayReadyType ReadyType { get; }

    protected void Bind(WindowBinder row, string aActionButton)
    {
        m_UserIcon = row.Find<Picture>("ChrImage");
        m_Level = row.Label("Level_label");
        m_Nickname = row.Label("Name_label");
        m_ItemGrid = row.Find("Plunder_Icon");
        m_GathringItemIconList = row.Series("Item_Icon0{0}");
        m_FirstIconX = m_GathringItemIconList[0].LocalPosition.X;
        m_IconStep = m_GathringItemIconList.Count > 1 ? m_GathringItemIconList[1].LocalPosition.X - m_FirstIconX : 0;
        m_AttackGatheringEmptyLabel = row.Label("ItemEmptyLabel");
        row.Button("DetailBtn", () => ShipBattleWay.ShowProfile(m_EnemyInfo));
        m_Attack = row.Button(aActionButton, () => ShipBattleWay.Ready(m_EnemyInfo, ReadyType));
    }

    protected void Show(ulong aUserIdx, int aCharacterType, string aNickname, int aLevel, List<int>? aCargo)
    {
        m_EnemyInfo = new()
        {
            m_EnemyIdx = aUserIdx,
            m_CharacterType = (PCType)aCharacterType,
            m_Nickname = aNickname,
            m_Level = aLevel,
        };
        m_Level.Text = Localized.Str(Text.ShipLevelOf, aLevel);
        m_Nickname.Text = aNickname;
        SetCharIcon(m_UserIcon, aCharacterType);
        m_AttackGatheringEmptyLabel.Node.SetActive(false);
        m_ItemGrid.SetActive(false);
        m_GathringItemIconList.ForEach(icon => icon.SetActive(false));
        if (aCargo is not { Count: > 0 })
        {
            m_AttackGatheringEmptyLabel.Node.SetActive(true);
            return;
        }
        m_ItemGrid.SetActive(true);
        int shown = 0;
        foreach (var kind in aCargo.Distinct())
        {
            int icon = Array.IndexOf(CargoIcons, (UserAssetType)kind);
            if (icon < 0 || icon >= m_GathringItemIconList.Count)
                continue;
            // The icons shown stand side by side from the first place, in the order the list names them.
            var node = m_GathringItemIconList[icon];
            node.LocalPosition = node.LocalPosition with { X = m_FirstIconX + m_IconStep * shown++ };
            node.SetActive(true);
        }
    }

    /// <summary>
    /// Open while the state is 0, closed while it is 1 (or 2 for a raid). Any other state closes it too, rather than
    /// leaving it as the row's last player left it, which would open or close it by how the list had been scrolled.
    /// </summary>
    protected void SetButton(bool aOpen) => m_Attack.Interactable = aOpen;
}

/// <summary>A player whose ships are out gathering, to be raided.</summary>
[BindsIn("PF_ShipMainAttack_ListItem")]
public sealed class zelGUI_ShipMainAttack_ListItem : ShipMainListItem
{
    protected override ShipPlayReadyType ReadyType => ShipPlayReadyType.Attack;

    protected override void Bind(WindowBinder row) => Bind(row, "PlunderBtn");

    public void SetData(HttpResponse.ShipAttackList.Result aEntry)
    {
        Show(aEntry.user_idx, aEntry.character_type, aEntry.nickname, aEntry.level, aEntry.item_type_list);
        SetButton(aEntry.item_state == 0);
    }
}

/// <summary>A player who raided this one, for revenge.</summary>
[BindsIn("PF_ShipMainDefence_ListItem")]
public sealed class zelGUI_ShipMainDefence_ListItem : ShipMainListItem
{
    protected override ShipPlayReadyType ReadyType => ShipPlayReadyType.Defence;

    protected override void Bind(WindowBinder row) => Bind(row, "RevengeBtn");

    public void SetData(HttpResponse.ShipDefenceList.Result aEntry)
    {
        Show(aEntry.user_idx, aEntry.character_type, aEntry.nickname, aEntry.level, aEntry.item_type_list);
        SetButton(aEntry.state == 0);
    }
}
