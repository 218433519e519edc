namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    public void ShowItemNoticePopup(zelGlobalData.ChattingData aChattingData) =>
        NotBuilt.ReachQuietly("ItemNoticePopup");
}
