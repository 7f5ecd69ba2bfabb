using Engine.Core;

namespace Game.UI;

/// <summary>The star row of the win panel: hidden at creation, the first stars shown by the stars won.</summary>
public sealed class WinnerStarsController : Component
{
    public GameObject[] Stars = [];

    public void SetStarts(int starsCount)
    {
        var shown = Math.Min(starsCount, Stars.Length);
        for (var i = 0; i < shown; i++)
        {
            Stars[i].SetActive(true);
        }
    }

    protected override void Awake()
    {
        foreach (var star in Stars)
        {
            star.SetActive(false);
        }
    }
}
