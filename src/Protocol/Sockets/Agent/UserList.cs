namespace pn;

/// <summary>Asks for a stretch of the user list.</summary>
[WireType(234)]
public sealed partial class TestAgentUserListReq() : SocketMessage(MID.TEST_AGENT_USER_LIST_REQ)
{
    [WireField(2)]
    public int start_index { get; set; }

    [WireField(3)]
    public int amount { get; set; }
}

/// <summary>One entry of the user list.</summary>
[WireType(235)]
public sealed partial class TestVS1UserInfo : SocketRecord
{
    [WireField(1)]
    public ulong user_idx { get; set; }

    [WireField(2)]
    public int ctype { get; set; }

    [WireField(3)]
    public string? nickname { get; set; }
}

/// <summary>Answers <see cref="TestAgentUserListReq"/>.</summary>
[WireType(236)]
public sealed partial class TestAgentUserListRes() : SocketMessage(MID.TEST_AGENT_USER_LIST_RES)
{
    [WireField(2)]
    public List<TestVS1UserInfo> user_list { get; } = [];
}
