namespace Solitaire.Analytics.Domain;

public interface ILoadCpeInput
{
    Task Drive(CancellationToken cancelToken);
}
