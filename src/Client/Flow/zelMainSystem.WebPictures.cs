namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>A picture of a training event, downloaded when it is first shown.</summary>
    public sealed class Training_Event_ImageData(string m_DownLoadURL)
    {
        private enum State
        {
            None,
            Loading,
            Finish,
            Error,
        }

        private Texture? m_CacheTexture;
        private Picture? m_Target;
        private State m_State;

        /// <summary>Shows the picture in a widget, which stays hidden until it is there.</summary>
        public void Load(Picture aTex)
        {
            if (m_Target != aTex)
            {
                m_Target = aTex;
                // The events last the whole run; the widget, kept on, would keep its window after its scene has gone.
                aTex.WhenDestroyed(() =>
                {
                    if (m_Target == aTex)
                        m_Target = null;
                });
            }
            if (m_CacheTexture is not null)
                m_State = State.Finish;
            else if (m_State != State.Error)
            {
                m_State = State.Loading;
                DownloadPicture(m_DownLoadURL, Receive, "Failed Load ").Run();
            }
            SetTexByState();
        }

        public void ResClear()
        {
            m_CacheTexture?.Destroy();
            (m_CacheTexture, m_State) = (null, State.None);
        }

        private void Receive(Texture? aTexture)
        {
            if (aTexture is null)
            {
                m_State = State.Error;
                return;
            }
            aTexture.Name = "Training_Event_" + (m_Target.IsAlive ? m_Target.Node.Name : "");
            // A picture asked for again on its way comes twice: the later copy takes the place of the earlier, which is
            // destroyed here, or nothing would ever free it.
            m_CacheTexture?.Destroy();
            m_CacheTexture = aTexture;
            m_State = State.Finish;
            SetTexByState();
        }

        private void SetTexByState()
        {
            if (!m_Target.IsAlive)
                return;
            m_Target.Texture = m_CacheTexture;
            m_Target.Node.SetActive(m_State == State.Finish);
        }
    }

    /// <summary>
    /// Downloads a banner's picture into a texture that it has from now on, clear until the picture comes, drawn with
    /// its pixels' hard edges.
    /// </summary>
    public Routine Load_LobbyBannerImage(string aURL, zelGlobalData.BannerData aBannerData)
    {
        var placeholder = new Texture(4, 4) { Name = "Lobby_Banner_", PointFiltered = true };
        zelGlobalData.SetBannerPicture(aBannerData, placeholder);
        // A banner that does not come keeps its clear placeholder, and nothing is logged for it.
        yield return Wait.For(
            DownloadPicture(
                aURL,
                texture =>
                {
                    if (texture is not null)
                        placeholder.Load(texture);
                },
                aFailureLine: null
            )
        );
    }

    /// <summary>Downloads a picture; one that cannot be had is given as null, logged with the caller's line if it has one.</summary>
    private static Routine DownloadPicture(string aURL, Action<Texture?> aOnDone, string? aFailureLine)
    {
        using var request = WebRequest.Get(aURL);
        yield return request;
        var texture = request.Error is null ? Images.Decode(request.Bytes) : null;
        if (texture is null && aFailureLine is not null)
            Log.Error(aFailureLine + aURL);
        aOnDone(texture);
    }
}
