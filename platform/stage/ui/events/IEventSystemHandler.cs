namespace Stage;

/// <summary>Any component that takes interface events.</summary>
public interface IEventSystemHandler;
