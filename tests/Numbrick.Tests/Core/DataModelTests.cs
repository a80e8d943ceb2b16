/*
 * Pins the JSON text and the construction rules of the small data records: which members are
 * written, which a read may change, and how objects are made by type or by registered name. Text
 * is compared exactly, so member order and the handling of null are part of the contract.
 */
using Numbrick.Core;

namespace Numbrick.Tests.Core;

public class DataModelTests
{
    /// <summary>A bridge request in the shape the ad requests take.</summary>
    private sealed class AdRequest : QZModelBase
    {
        public string? mCpPlaceId = "";
        public int mType;
        public int mPosX = 0, mPosY = 0, mValue = 0;

        /// <summary>
        /// Sets a non-zero id so a kept constructor value can be told from one read out of JSON:
        /// the text below carries 99 and 12 must survive.
        /// </summary>
        public AdRequest() => m_Id = 12;
    }

    [Fact]
    public void BridgeRecordsLeaveTheRowIdAndErrorCodeOut()
    {
        var request = new AdRequest { mCpPlaceId = null, mType = 3, ErrorCode = -404 };
        // The null string is what separates the two calls: Serialization writes it as "",
        // Serialization2 as null. Neither lets the id 12 or the error code -404 into the text.
        Assert.Equal("{\"mCpPlaceId\":\"\",\"mType\":3,\"mPosX\":0,\"mPosY\":0,\"mValue\":0}", request.Serialization());
        Assert.Equal("{\"mCpPlaceId\":null,\"mType\":3,\"mPosX\":0,\"mPosY\":0,\"mValue\":0}", request.Serialization2());

        AdRequest back = QZModelBase.Create<AdRequest>("{\"mType\":5,\"ErrorCode\":9,\"Id\":99}");
        Assert.Equal(5, back.mType);
        Assert.Equal(0, back.ErrorCode);
        Assert.Equal(12, back.Id);
        Assert.Equal("", back.mCpPlaceId);
    }

    [Fact]
    public void ValueRecordsCarryTheirErrorBesideTheValue()
    {
        Assert.Equal("{\"mError\":0,\"mValue\":7}", FieldJson.ToJson(new QZIntValue(7)));
        // The value lies above 2^53, so a reader that went through double would round off the
        // final 1.
        var back = FieldJson.FromJson<QZKeyValue<string, long>>("{\"mError\":2,\"mKey\":\"k\",\"mValue\":600000000000000001}")!;
        Assert.Equal(2, back.Error);
        Assert.Equal(600000000000000001L, back.Value);
    }

    [Fact]
    public void ArrayCopiesItsSource()
    {
        var source = new List<int> { 1, 2 };
        var array = new QZArray<int>(source);
        // Added after the copy was made, so a count of 2 proves the array does not share the list.
        source.Add(3);
        Assert.Equal(2, array.Count);
        Assert.Equal(0, new QZArray<int>(null).Count);
        var back = JsonMapper.ToObject<QZArray<int>>("{\"mType\":4,\"mValue\":[5,6]}");
        Assert.Equal(4, back.Type);
        Assert.Equal(6, back[1]);
    }

    [Fact]
    public void CreationByNameOnlyForRegisteredTypes()
    {
        Assert.Null(ClassFactory.GetClassByName("System.IO.FileInfo", "x"));
        ClassFactory.RegisterByName("IntValue", typeof(QZIntValue));
        Assert.Equal(4, Assert.IsType<QZIntValue>(ClassFactory.GetClassByName("IntValue", 4)).Value);
        Assert.Equal(9, ClassFactory.GetClass<QZIntValue>(9)!.Value);
    }

    [Fact]
    public void ADeviceOfAListedModelTakesItsFirstEntrysQualityAndAnyOtherTheFastest()
    {
        // Two entries share the model X1 with levels 4 and 1. The first one decides, and 4 reads
        // as Beautiful.
        var config = FieldJson.FromJson<DeviceModelConfig>(
            "{\"m_DeviceModels\":[{\"m_DeviceName\":\"a\",\"m_ModelName\":\"X1\",\"m_QualityLevel\":4},{\"m_DeviceName\":\"b\",\"m_ModelName\":\"X1\",\"m_QualityLevel\":1}]}")!;

        Assert.Equal(QualityLevelType.Beautiful, config.GetDefaultQualityLevel("X1"));
        Assert.Equal(QualityLevelType.Fastest, config.GetDefaultQualityLevel("Y2"));
        // The new entry goes to the end with an empty model name; dropping index 0 then leaves the
        // second X1 entry in front of it.
        config.NewDeviceModel();
        config.RemoveDeviceModelAt(0);
        Assert.Equal(["X1", ""], config.GetDeviceModels().Select(m => m.ModelName));
    }
}
