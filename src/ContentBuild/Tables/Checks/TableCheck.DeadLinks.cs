namespace Ironlark.ContentBuild;

internal sealed partial class TableCheck
{
    /// <summary>The kinds of link that an item's row follows somewhere; any other only writes an error line.</summary>
    private static readonly HashSet<QuickLinkType> ItemRoutes =
    [
        QuickLinkType.Episode,
        QuickLinkType.Training,
        QuickLinkType.Supply,
        QuickLinkType.OutPost,
        QuickLinkType.Arena_Drone,
        QuickLinkType.Arena_Pvp,
        QuickLinkType.Raid_Real,
        QuickLinkType.ClanPvp,
        .. Enumerable.Range((int)QuickLinkType.Shop_Package, 9).Select(type => (QuickLinkType)type),
        QuickLinkType.Inventory,
        QuickLinkType.MainLobby,
        QuickLinkType.Character_Skill,
        QuickLinkType.Laboratory,
        QuickLinkType.Shop_Special,
        QuickLinkType.Ship_Main,
        QuickLinkType.Ship_Shop,
    ];

    /// <summary>The kinds of link that a mission's shortcut follows somewhere, beside those of an item.</summary>
    private static readonly HashSet<QuickLinkType> MissionRoutes =
    [
        .. ItemRoutes,
        QuickLinkType.EquipMain,
        QuickLinkType.Friend,
        QuickLinkType.Drone_PartsUp,
        QuickLinkType.Drone_GradeUp,
        QuickLinkType.Drone_SkillUp,
    ];

    /// <summary>
    /// A link whose go button shows leads somewhere: a scenario or clan link, say, writes an error line and leaves the
    /// player where she was, so its button would look ready and reach nothing.
    /// </summary>
    private void CheckLinksLeadSomewhere()
    {
        var links = tables.Get<zelTableQuickLink>();
        void Leads(int aLink, string aWhat, HashSet<QuickLinkType> aRoutes) =>
            Must(
                links.GetQuickLinkByIndex(aLink) is not { } link
                    || (aRoutes == ItemRoutes && link.m_Link_button != 1)
                    || aRoutes.Contains(link.m_Type),
                $"quick link {aLink} of {aWhat} leads nowhere"
            );

        Each(
            Open<zelTableItemMaterial>().m_ItemMaterial,
            row =>
            {
                foreach (int link in row.m_Quick_link.Where(link => link != 0))
                    Leads(link, $"material {row.m_Id}", ItemRoutes);
            }
        );
        Each(
            Open<zelTableDrone>().m_Drone,
            row =>
            {
                foreach (int link in row.m_Quick_link)
                    Leads(link, $"drone {row.m_Index}", ItemRoutes);
            }
        );
        Each(
            Open<zelTableMission>().m_Mission.Where(row => row.m_Quick_link != 0),
            row => Leads(row.m_Quick_link, $"mission {row.m_Id}", MissionRoutes)
        );
    }
}
