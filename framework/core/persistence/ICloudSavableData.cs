namespace Orvane.SaveSystem;

/// <summary>A stored value that a cloud save could carry: its entry's name and text, and a merge of a value from elsewhere.</summary>
public interface ICloudSavableData
{
    string GetNameForCloud();

    string GetValueForCloud();

    void MergeWithCloudValue(object cloudSave);
}
