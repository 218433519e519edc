/*
 * Drives one card of the reveal from covered to turned. The card is cleared with Reset and Close,
 * then filled by the Set method for its kind of asset, which writes icon and amount and, for
 * equipment, drones and materials, puts on a cover that hints at the content. Filling leaves
 * m_EquipGrade, m_EquipTarn and m_EffectType behind, and Uncover later picks the light and frame
 * from these three alone. Clearing must come before filling: Cover only switches parts on, so an
 * earlier cover would stay, and Close would hide an amount already written.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

public sealed partial class zelGUILogic_RandomBox
{
    /// <summary>One card: its widgets, the cover that hints at it, and whether it has been turned.</summary>
    public sealed class ItemData
    {
        public Node m_Item;
        public Node m_Icon;
        public Label m_IconName;
        public Picture m_BG;
        public Sprite m_Grade;
        public Label m_MatCount;
        public Node m_MatIcon;
        public Node m_GradeEffect;
        public Sprite m_Awaken;
        public Node m_SilverCover;
        public Node m_GoldCover;
        public Node m_RedCover;
        public Node m_SilverFrame;
        public Node m_GoldFrame;
        public Node m_RedFrame;
        public Node m_SilverEff;
        public Node m_GoldEff;
        public Node m_PlatinumEFf;
        public Node m_RedEff;
        public Node m_ClickEff;
        /// <summary>
        /// Basic does double duty: drones, materials and other assets carry it too, and it tells
        /// Uncover to go by m_EffectType instead of the grade.
        /// </summary>
        public EquipGrade m_EquipGrade;
        /// <summary>
        /// True for rare equipment of grade A and of S to SR; it turns the uncovered light and
        /// frame red.
        /// </summary>
        public bool m_EquipTarn;
        public EffectType m_EffectType;
        /// <summary>
        /// Set together with m_EffectType but not always equal to it: equipment of grade B gets
        /// Silver there and Gold here.
        /// </summary>
        public EffectType m_CardType;
        public bool m_Hatch;

        /// <summary>
        /// Widgets are looked up inside the card's own node, while the lights come from the binder
        /// the caller passes, so that binder must cover the place where the lights stand.
        /// </summary>
        public ItemData(Node aItem, WindowBinder aEffects)
        {
            var card = new WindowBinder(aItem);
            m_Item = aItem;
            m_Icon = card.Find("Item_Icon");
            m_IconName = card.Label("ItemName_Label");
            m_BG = card.Find<Picture>("Item_BackGround");
            m_Grade = card.Sprite("Grade_Icon");
            m_MatCount = card.Label("DronePiece_Label");
            m_MatIcon = card.Find("DronePiece_Icon");
            m_GradeEffect = card.Find("Item_Sprite_Effect");
            m_RedFrame = card.Find("BG2_Red");
            m_RedCover = card.Find("BG1_Red");
            m_GoldFrame = card.Find("BG2_Gold");
            m_GoldCover = card.Find("BG1_Gold");
            m_SilverFrame = card.Find("BG2_Silver");
            m_SilverCover = card.Find("BG1_Silver");
            m_Awaken = card.Sprite("Awaken_Icon");
            m_SilverEff = aEffects.Find("Silver");
            m_GoldEff = aEffects.Find("Glod");
            m_PlatinumEFf = aEffects.Find("platinum");
            m_RedEff = aEffects.Find("Red");
            m_ClickEff = aEffects.Find("Fx_click");
        }

        private IEnumerable<Node> Covers => [m_SilverCover, m_GoldCover, m_RedCover];

        private IEnumerable<Node> Frames => [m_SilverFrame, m_GoldFrame, m_RedFrame];

        private IEnumerable<Node> Effects => [m_SilverEff, m_GoldEff, m_PlatinumEFf, m_RedEff];

        /// <summary>Plain again, with nothing of an earlier card's kind on it.</summary>
        public void Reset()
        {
            // The awakening icon and the grade effect must go off here, because filling a card
            // whose item has no awakening never touches the icon.
            m_Awaken.Node.SetActive(false);
            m_GradeEffect.SetActive(false);
            // SetOther hides the background and the name, and no Set method shows them again, so a
            // card that last held another asset would stay without them.
            m_BG.Node.SetActive(true);
            m_IconName.Node.SetActive(true);
            m_EquipGrade = EquipGrade.Basic;
            m_EquipTarn = false;
            m_EffectType = m_CardType = EffectType.None;
        }

        /// <summary>Closed again: no count, cover, frame or light, and not yet turned.</summary>
        public void Close()
        {
            m_MatCount.Node.SetActive(false);
            m_MatIcon.SetActive(false);
            // The click light is appended by hand because Effects leaves it out. Hiding the frames
            // matters as much as hiding the covers, since Uncover adds a frame without taking an
            // earlier one away.
            foreach (var part in Frames.Concat(Covers).Concat(Effects).Append(m_ClickEff))
                part.SetActive(false);
            m_Hatch = false;
        }

        /// <summary>An equipment card; true when its grade calls for the opening's heart.</summary>
        public bool SetEquipment(ItemInfo aItem)
        {
            // An ID the table lacks ends the method before any widget or state is touched, so the
            // card stays as Reset and Close left it, with no cover.
            if (zelTableItem.Instance.GetEquipItemByID(aItem.m_ID) is not { } equip)
            {
                DebugLog.Write("Equip is None! : " + aItem.m_ID);
                return false;
            }
            var grade = equip.m_Grade;
            bool rare = equip.m_Grade_type == EquipGradeType.Rare;
            m_EquipTarn = false;
            bool heart;
            switch (grade)
            {
                // Rarity makes no difference while the card is covered: a rare S and a plain S
                // both get the red cover and gold light. Uncover tells them apart through
                // m_EquipTarn, giving the rare one red light and frame and the plain one gold.
                case >= EquipGrade.S and <= EquipGrade.SR:
                    Cover(m_RedCover, m_GoldEff, EffectType.Platinum, EffectType.Platinum);
                    m_EquipTarn = rare;
                    heart = true;
                    break;
                case EquipGrade.A when rare:
                    Cover(m_RedCover, m_GoldEff, EffectType.Gold, EffectType.Gold);
                    m_EquipTarn = heart = true;
                    break;
                case EquipGrade.A:
                    Cover(m_GoldCover, m_PlatinumEFf, EffectType.Gold, EffectType.Gold);
                    heart = false;
                    break;
                case EquipGrade.B:
                    // A rare B calls for the heart but leaves m_EquipTarn false, so it still
                    // uncovers with the platinum light and gold frame of a plain B.
                    Cover(m_GoldCover, m_PlatinumEFf, EffectType.Silver, EffectType.Gold);
                    heart = rare;
                    break;
                default:
                    Cover(m_SilverCover, m_SilverEff, EffectType.None, EffectType.Silver);
                    heart = rare;
                    break;
            }
            GetEquipGradeSprite(m_Grade, m_BG, m_GradeEffect, grade, equip.m_Grade_type);
            SetIconSpriteName(m_Icon, UserAssetType.Equipment, equip.m_Id, false);
            m_IconName.Text = equip.GetName();
            m_Grade.Node.SetActive(true);
            m_EquipGrade = grade;
            // Awakening is looked up by the item's own index, not by its table ID, so the card
            // needs m_ItemIdx filled for the icon to appear.
            if (equip.m_Group is EquipGroupType.Weapon or EquipGroupType.Armor)
                ShowAwakening(equip, aItem.m_ItemIdx);
            return heart;
        }

        /// <summary>
        /// Shows the awakening icon when the item has a record and the table has a row for its
        /// awaken ID, type and level. Either lookup coming back empty leaves the icon as it was,
        /// which is hidden after Reset.
        /// </summary>
        private void ShowAwakening(zelTableItem.Item aEquip, string aItemIdx)
        {
            if (GetEquipmentAwakenByIdx(aItemIdx) is not { } awakening)
                return;
            var type = (AwakenType)awakening.awaken_type;
            if (
                zelTableItemAwaken.Instance.GetItemAwakenDataByID(aEquip.m_Awaken_id, type, awakening.awaken_level)
                is not { } row
            )
            {
                // A developer's note: an item that never awakened has a record of level 0, which no row names.
                DebugLog.Write(
                    $"ItemAwakenTable is Null! id: {aEquip.m_Awaken_id}, Type: {awakening.awaken_type}, level: {awakening.awaken_level}"
                );
                return;
            }
            m_Awaken.SpriteName = row.m_Popup_icon;
            m_Awaken.Node.SetActive(true);
        }

        /// <summary>
        /// A drone or a drone's pieces, covered by its birth; false when the tables lack it. A single card shows a whole
        /// drone's grade and a piece's count, and leaves a card of another kind as the reset made it; a slot of a draw
        /// shows the count for both, never the grade.
        /// </summary>
        public bool SetDrone(ItemInfo aItem, bool aInSlot)
        {
            if (zelTableDrone.Instance.GetDroneDataByID(aItem.m_ID) is not { } drone)
            {
                DebugLog.Write("DroneID is None! : " + aItem.m_ID);
                return false;
            }
            SetIconSpriteName(m_Icon, UserAssetType.Drone, aItem.m_ID, false);
            GetDroneGradeSprite(m_Grade, m_BG, drone.m_Grade);
            m_IconName.Text = drone.GetName();
            // With Basic, Uncover takes the drone's light and frame from the effect type set
            // below.
            m_EquipGrade = EquipGrade.Basic;
            switch (drone.m_Birth)
            {
                // Birth 4 and birth 3 look the same while covered, gold cover and gold light. They
                // part when uncovered: 4 turns to platinum light and 3 stays gold, both in the
                // gold frame.
                case 4:
                    Cover(m_GoldCover, m_GoldEff, EffectType.Platinum, EffectType.Platinum);
                    break;
                case 3:
                    Cover(m_GoldCover, m_GoldEff, EffectType.Gold, EffectType.Gold);
                    break;
                case 2:
                    Cover(m_SilverCover, m_SilverEff, EffectType.Silver, EffectType.Silver);
                    break;
            }
            // A whole drone in a slot takes this branch as well, because aInSlot is tested before
            // the asset type; its grade sprite, already written above, is then hidden.
            if (aInSlot || aItem.m_UserAssetType == UserAssetType.DronePiece)
            {
                m_Grade.Node.SetActive(false);
                ShowAmount(true, aItem.m_Amount);
            }
            else if (aItem.m_UserAssetType == UserAssetType.Drone)
            {
                m_Grade.Node.SetActive(true);
                ShowAmount(false, aItem.m_Amount);
            }
            return true;
        }

        /// <summary>
        /// The cover and its light are silver for any material; aEffect decides what Uncover shows,
        /// so a material passed with Gold goes from a silver cover to gold light and frame. If the
        /// table lacks the material, the grade and the piece icon are hidden and no cover is put
        /// on.
        /// </summary>
        public void SetMaterial(ItemInfo aItem, EffectType aEffect)
        {
            m_Grade.Node.SetActive(false);
            m_MatIcon.SetActive(false);
            m_EquipGrade = EquipGrade.Basic;
            if (zelTableItemMaterial.Instance.GetItemMaterialByID(aItem.m_ID) is not { } material)
            {
                DebugLog.Write("MaterialID is None: " + aItem.m_ID);
                return;
            }
            Cover(m_SilverCover, m_SilverEff, aEffect, EffectType.Silver);
            ShowAmount(true, aItem.m_Amount);
            // ShowAmount switches the piece icon on along with the count, and that icon belongs to
            // drones, so it has to be hidden after the call, not only before it.
            m_MatIcon.SetActive(false);
            SetIconSpriteName(m_Icon, aItem.m_UserAssetType, aItem.m_ID, true);
            SetMaterialFrame(m_BG, (int)material.m_Grade);
            m_IconName.Text = material.GetName();
        }

        /// <summary>Any other asset: its icon and amount, without a cover.</summary>
        public void SetOther(ItemInfo aItem)
        {
            m_Grade.Node.SetActive(false);
            m_MatIcon.SetActive(false);
            m_BG.Node.SetActive(false);
            m_IconName.Node.SetActive(false);
            m_EquipGrade = EquipGrade.Basic;
            ShowAmount(true, aItem.m_Amount);
            // Must follow ShowAmount, which has just switched the piece icon on.
            m_MatIcon.SetActive(false);
            SetIconSpriteName(m_Icon, aItem.m_UserAssetType, aItem.m_ID, true);
        }

        /// <summary>
        /// Count and piece icon go on and off together; callers that want the count alone hide the
        /// icon afterwards. The text is left unchanged when hiding.
        /// </summary>
        private void ShowAmount(bool aShow, int aAmount)
        {
            m_MatCount.Node.SetActive(aShow);
            m_MatIcon.SetActive(aShow);
            if (aShow)
                m_MatCount.Text = Localized.Str(Text.RandomBoxAmount, aAmount);
        }

        /// <summary>
        /// Puts on one cover with its light and records the effect type for Uncover. Nothing else
        /// is switched off, so the card must have been closed first.
        /// </summary>
        private void Cover(Node aCover, Node aEffect, EffectType aEffectType, EffectType aCardType)
        {
            aCover.SetActive(true);
            aEffect.SetActive(true);
            (m_EffectType, m_CardType) = (aEffectType, aCardType);
        }

        /// <summary>Takes the cover off and shows the frame and light of what lay beneath.</summary>
        public void Uncover()
        {
            // The platinum light is left out of this sweep: the cards that wear it covered, B and
            // plain A, are given it again below.
            foreach (var part in Covers.Append(m_SilverEff).Append(m_GoldEff).Append(m_RedEff))
                part.SetActive(false);
            // The order of the arms decides. Basic comes first and goes by effect type, where None
            // yields neither light nor frame. The m_EquipTarn arm must stand before the one for A:
            // a rare A then gets red light and frame, while a plain A falls through to platinum
            // light in the gold frame.
            var (effect, frame) = m_EquipGrade switch
            {
                EquipGrade.Basic => m_EffectType switch
                {
                    EffectType.Silver => (m_SilverEff, m_SilverFrame),
                    EffectType.Gold => (m_GoldEff, m_GoldFrame),
                    EffectType.Platinum => (m_PlatinumEFf, m_GoldFrame),
                    EffectType.Red => (m_RedEff, m_RedFrame),
                    _ => ((Node?)null, (Node?)null),
                },
                <= EquipGrade.C => (m_SilverEff, m_SilverFrame),
                EquipGrade.B => (m_PlatinumEFf, m_GoldFrame),
                <= EquipGrade.SR when m_EquipTarn => (m_RedEff, m_RedFrame),
                EquipGrade.A => (m_PlatinumEFf, m_GoldFrame),
                <= EquipGrade.SR => (m_GoldEff, m_GoldFrame),
                _ => (m_SilverEff, m_SilverFrame),
            };
            effect?.SetActive(true);
            frame?.SetActive(true);
        }
    }
}
