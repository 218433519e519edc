namespace Ironlark.Client;

/// <summary>The time of a free draw's last use, by the device's clock.</summary>
public static class FreeDrawTimes
{
    extension(HttpResponse.ShopFreeList.Result draw)
    {
        public void SetLastTime() => draw.m_LastTime = zelGlobalData.ToDeviceTime(draw.last_time);

        public DateTime GetLastTime()
        {
            if (draw.m_LastTime == DateTime.MinValue && !string.IsNullOrEmpty(draw.last_time))
                draw.SetLastTime();
            return draw.m_LastTime;
        }
    }
}
