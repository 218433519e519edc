namespace Ironlark.Client;

// The duel, drone arena, training and outpost panels of the HUD.
public sealed partial class zelGUILogic_Ingame
{
    private void HideModePanels() { }

    private void ConnectModeButtons() { }

    private void SetUpModePanels(StageType aStage) => NotBuilt.Reach("Ingame " + aStage);

    private void ShowModePanels(LevelDataUICommand aCommand) => NotBuilt.Reach("Ingame " + aCommand);

    // Their set-up has said already that these panels are not there; their clocks have nowhere to show.
    private void UpdateModeTime(StageType aStage) { }

    private void UpdatePvpPanels() { }

    private void TrainingTimeEffect(bool aActive) => NotBuilt.Reach("Ingame training");

    private void AddVersusBuff(int aSkillID, int aSkillLevel, float aCoolTime, int aClientID) =>
        NotBuilt.Reach("Ingame duel");

    private void RemoveVersusBuff(int aSkillID, int aSkillLevel, int aClientID) => NotBuilt.Reach("Ingame duel");
}
