/// <summary>Something shown and hidden with a completion.</summary>
public interface IActive
{
    void ActiveMe(Action? callBack);

    void DeActiveMe(Action? callBack);
}
