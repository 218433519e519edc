namespace Ironlark.Client;

/// <summary>A door or barrier whose clips do all the opening, closing and breaking, colliders included.</summary>
public sealed class zelMapSMWall : StagePiece
{
    public AnimationPlayer? m_Ani;
    public Motion m_Open = new();
    public Motion m_Close = new();
    public Motion m_Destroy = new();

    public static void DoAction(List<zelMapSMWall?> aWalls, WallAction aAction) =>
        aWalls.ForEach(wall => wall.OrNull()?.DoAction(aAction));

    public void DoAction(WallAction aAction)
    {
        var motion = aAction switch
        {
            WallAction.Open => m_Open,
            WallAction.Close => m_Close,
            WallAction.Destroy => m_Destroy,
            _ => null,
        };
        if (motion is null)
            return;
        m_Ani?.Play(motion.m_AnimationClipName);
        zelGameSystem.InstanceOrNull?.PlayEffect(null, motion.m_Effect, Node.Position, Node.Forward, null);
    }

    /// <summary>A clip, and the effect that goes with it.</summary>
    public sealed class Motion
    {
        public string m_AnimationClipName = "";
        public zelGameSystem.EffectData m_Effect = new();
    }
}
