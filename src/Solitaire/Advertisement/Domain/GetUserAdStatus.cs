namespace Solitaire.Advertisement.Domain;

public interface IGetUserAdStatus
{
    Task Drive(CancellationToken cancelToken);
}
