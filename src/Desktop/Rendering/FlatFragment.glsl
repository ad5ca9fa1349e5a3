uniform vec4 flatColor;

out vec4 fragment;

void main()
{
    fragment = flatColor;
}
