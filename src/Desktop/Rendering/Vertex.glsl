layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 local;
layout(location = 4) in vec2 maskUv;

uniform vec2 centre;
uniform vec2 halfWorld;

out vec2 vUv;
out vec4 vColor;
out vec2 vLocal;
out vec2 vScreen;
out vec2 vMaskUv;

void main()
{
    vUv = uv;
    vColor = color;
    vLocal = local;
    vScreen = position * 100.0;
    vMaskUv = maskUv;
    gl_Position = vec4((position - centre) / halfWorld, 0.0, 1.0);
}
